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

    // The splash: the language popup speaks all three languages at once (none is chosen yet).
    public static readonly string[] ChooseLanguage = ["Choose your language", "اختر لغتك", "Choisissez votre langue"];
    public static readonly string[] LanguageNames = ["English", "العربية", "Français"];

    // The terms popup of the first launch.
    public static readonly string[] TermsTitle = ["Terms of use", "شروط الاستخدام", "Conditions d'utilisation"];
    public static readonly string[] Terms =
    [
        "Welcome to Football, free to play with adverts.\n" +
        "The game keeps your settings and your International Cup\n" +
        "on this computer, and counts the screens you visit\n" +
        "to make the game better. Take a break now and then.\n" +
        "Agree to accept these terms; Exit closes the game.",
        "مرحبا بك في كرة القدم، لعبة مجانية تعرض إعلانات.\n" +
        "تحفظ اللعبة إعداداتك والكأس الدولية على هذا الحاسوب،\n" +
        "وتحصي الشاشات التي تزورها لتحسين اللعبة.\n" +
        "خذ استراحة بين حين وآخر.\n" +
        "اضغط موافق لقبول هذه الشروط، أو خروج لإغلاق اللعبة.",
        "Bienvenue dans Football, gratuit avec des publicités.\n" +
        "Le jeu garde vos réglages et votre Coupe internationale\n" +
        "sur cet ordinateur, et compte les écrans visités\n" +
        "pour améliorer le jeu. Faites une pause de temps en temps.\n" +
        "Accepter valide ces conditions ; Quitter ferme le jeu.",
    ];
    public static readonly string[] Agree = ["Agree", "موافق", "Accepter"];
    public static readonly string[] Exit = ["Exit", "خروج", "Quitter"];

    /// <summary>The mode line of a screen: quick match or the cup.</summary>
    public static string[] Mode(bool quickMatch) => quickMatch ? QuickMatch : InternationalCup;
}
