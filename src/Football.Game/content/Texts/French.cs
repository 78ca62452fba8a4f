/*
 * Supplies the last entry, slot 2, of each text triple that GameTexts builds. GameTexts.Of tries a
 * key here after English and Arabic, and a miss leaves the English text in this slot. Unlike
 * Arabic, a French line is finished once Shown has filled in its arguments: it is returned without
 * shaping, and ReadingDirection leaves its layout as authored, left to right. The table is fixed
 * data built once by its static initializer; a change of language only changes which slot is
 * picked, so nothing here has to be reloaded.
 */
namespace Football.Game.Content.Texts;

/// <summary>Every text a player reads, in French, by the keys of <see cref="English"/>.</summary>
public static class French
{
    /// <summary>
    /// The sentence around a placeholder follows French spacing, so CameraZoom with 120 gives "Zoom
    /// 120 %" where English gives "Zoom 120%"; such spaces belong in the value, because no later
    /// step adds them. Shown formats with the invariant culture, so a fractional argument would
    /// keep a point, 1.5 and not 1,5, in French too. Capitals are also part of the value: MainMenu
    /// and ToMainMenu differ only in case, and one cannot replace the other without changing what
    /// is drawn. Terms names the buttons by their words, Accepter and Quitter, so it must change
    /// along with Agree and Exit.
    /// </summary>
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

        ["ReplayTag"] = "REPRISE",
        ["ReplaySkip"] = "Une touche ou un clic pour passer",
        ["ReplaysOn"] = "Reprises des buts : oui",
        ["ReplaysOff"] = "Reprises des buts : non",
        ["HelpReplays"] = "Reprises des buts : oui ou non",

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

        // The main menu, the game selection's pitch, the terms of the first launch.
        ["ToMainMenu"] = "Menu principal",
        ["GameTitle"] = "Football",
        ["GameLine"] = "32 équipes nationales, une Coupe internationale",
        ["Play"] = "Jouer",
        ["MusicOn"] = "Musique : oui",
        ["MusicOff"] = "Musique : non",
        ["SoundOn"] = "Sons : oui",
        ["SoundOff"] = "Sons : non",
        ["Language"] = "Langue : Français",
        ["ChooseLanguage"] = "Choisissez la langue",
        ["Close"] = "Fermer",
        ["Share"] = "Partager",
        ["MoreGames"] = "Plus de jeux",
        ["RateUs"] = "Notez-nous",
        ["Reset"] = "Réinitialiser",
        ["ResetQuestion"] = "Réinitialiser le jeu ?",
        ["ResetLine"] = "La langue, les réglages du son et la coupe en cours sont oubliés.",
        ["Quit"] = "Quitter",
        ["QuitQuestion"] = "Quitter le jeu ?",
        ["Yes"] = "Oui",
        ["No"] = "Non",
        ["ChoosePitch"] = "Choisissez le terrain",
        ["Day"] = "Jour",
        ["Night"] = "Nuit",
        ["DayLine"] = "Sous le soleil de l'après-midi",
        ["NightLine"] = "Sous les projecteurs",
        ["ChooseModeFirst"] = "Choisissez un jeu, puis son terrain",
        ["LevelTitle"] = "Équipe adverse",
        ["LevelEasy"] = "Facile",
        ["LevelNormal"] = "Normal",
        ["LevelHard"] = "Difficile",
        ["LevelShown"] = "Niveau",
        ["TermsTitle"] = "Conditions d'utilisation",
        ["Terms"] = "Bienvenue dans Football, gratuit avec des publicités.\nLe jeu garde vos réglages et votre Coupe internationale\nsur cet ordinateur, et compte les écrans visités\npour améliorer le jeu. Faites une pause de temps en temps.\nAccepter valide ces conditions ; Quitter ferme le jeu.",
        ["Agree"] = "Accepter",
        ["Exit"] = "Quitter",

        // The cup's closing screen.
        ["CupWonMessage"] = "Félicitations !\nVous avez gagné la Coupe internationale.",
        ["CupLostMessage"] = "Dommage !\nVous avez perdu la Coupe internationale.",

        // The match camera's zoom, shown for a moment when it changes ({0}: the zoom in percent).
        ["CameraZoom"] = "Zoom {0} %",
    };
}
