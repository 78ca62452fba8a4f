namespace Football.Game;

/// <summary>The menu screens' texts by language slot: English, Arabic, French.</summary>
public static class MenuTexts
{
    public static readonly string[] ChooseTeam = ["Choose your team", "اختر فريقك", "Choisissez votre équipe"];
    public static readonly string[] ChooseOpponent = ["Choose your opponent", "اختر خصمك", "Choisissez votre adversaire"];
    public static readonly string[] ChooseGame = ["Choose your game", "اختر نوع المباراة", "Choisissez votre jeu"];
    public static readonly string[] QuickMatch = ["Quick match", "مباراة سريعة", "Match rapide"];
    public static readonly string[] InternationalCup = ["International Cup", "الكأس الدولية", "Coupe internationale"];
    public static readonly string[] QuickMatchLine = ["One match against a team you choose", "مباراة واحدة ضد فريق تختاره", "Un match contre l'équipe de votre choix"];
    public static readonly string[] CupLine = ["Seven matches: groups, then knockout", "سبع مباريات: المجموعات ثم الإقصاء", "Sept matchs : poules, puis élimination"];
    public static readonly string[] Continue = ["Continue", "متابعة", "Continuer"];
    public static readonly string[] Back = ["Back", "رجوع", "Retour"];
    public static readonly string[] KickOff = ["Kick off", "ضربة البداية", "Coup d'envoi"];
    public static readonly string[] YourTeam = ["Your team", "فريقك", "Votre équipe"];
    public static readonly string[] Vs = ["VS", "VS", "VS"];

    /// <summary>The mode line of a screen: quick match or the cup.</summary>
    public static string[] Mode(bool quickMatch) => quickMatch ? QuickMatch : InternationalCup;
}
