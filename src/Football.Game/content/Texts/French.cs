namespace Football.Game.Content.Texts;

/// <summary>Every text a player reads, in French, by the keys of <see cref="English"/>.</summary>
public static class French
{
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>
    {
        ["ChooseTeam"] = "Choisissez votre équipe",
        ["ChooseOpponent"] = "Choisissez votre adversaire",
        ["ChooseGame"] = "Choisissez votre jeu",
        ["QuickMatch"] = "Match rapide",
        ["InternationalCup"] = "Coupe internationale",
        ["QuickMatchLine"] = "Un match contre l'équipe de votre choix",
        ["CupLine"] = "Sept matchs : poules, puis élimination",
        ["Continue"] = "Continuer",
        ["Back"] = "Retour",
        ["KickOff"] = "Coup d'envoi",
        ["YourTeam"] = "Votre équipe",
        ["Vs"] = "VS",

        ["HalfTime"] = "MI-TEMPS",
        ["FullTime"] = "FIN DU MATCH",
        ["SecondHalf"] = "SECONDE MI-TEMPS",
        ["Replay"] = "REJOUER",
        ["MainMenu"] = "MENU PRINCIPAL",

        ["Paused"] = "Pause",
        ["Resume"] = "Reprendre",

        ["FirstHalfLabel"] = "1re mi-temps",
        ["SecondHalfLabel"] = "2e mi-temps",

        ["ButtonSprint"] = "SPRINT",
        ["ButtonPass"] = "PASSE",
        ["ButtonShoot"] = "TIR",
        ["ButtonTackle"] = "TACLE",

        ["HelpTitle"] = "Commandes",
        ["HelpKeyboard"] = "Clavier et souris",
        ["HelpGamepad"] = "Manette",
        ["HelpFooter"] = "Appuyez sur {0} ou {1}, ou cliquez ici, pour fermer",
        ["HelpSteer"] = "Diriger le joueur",
        ["HelpSprint"] = "Sprint",
        ["HelpPass"] = "Passe",
        ["HelpShoot"] = "Tir",
        ["HelpTackle"] = "Tacle",
        ["HelpMouse"] = "Souris",
        ["HelpDrag"] = "Faire glisser le joystick",
        ["HelpPause"] = "Pause",
        ["HelpToggle"] = "Afficher ou masquer cette aide",
        ["HelpFullScreen"] = "Plein écran",
        ["HelpLeftStick"] = "Stick gauche",

        ["KeySpace"] = "Espace",
        ["KeyEnter"] = "Entrée",
        ["KeyEscape"] = "Échap",
    };
}
