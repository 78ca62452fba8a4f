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
    public static readonly string[] MainMenu = ["Main menu", "القائمة الرئيسية", "Menu principal"];

    // The main menu.
    public static readonly string[] GameTitle = ["Football", "كرة القدم", "Football"];
    public static readonly string[] GameLine = ["32 national teams, one International Cup", "32 منتخبا وطنيا وكأس دولية واحدة", "32 équipes nationales, une Coupe internationale"];
    public static readonly string[] Play = ["Play", "العب", "Jouer"];
    public static readonly string[] MusicOn = ["Music: on", "الموسيقى: تشغيل", "Musique : oui"];
    public static readonly string[] MusicOff = ["Music: off", "الموسيقى: إيقاف", "Musique : non"];
    public static readonly string[] SoundOn = ["Sound: on", "المؤثرات: تشغيل", "Sons : oui"];
    public static readonly string[] SoundOff = ["Sound: off", "المؤثرات: إيقاف", "Sons : non"];
    public static readonly string[] Language = ["Language: English", "اللغة: العربية", "Langue : Français"];
    public static readonly string[] ChooseLanguage = ["Choose a language", "اختر اللغة", "Choisissez la langue"];
    /// <summary>
    /// Each language by its own name, the same whatever the current language; the Arabic name comes shaped
    /// for the other languages, whose texts are shown as they stand.
    /// </summary>
    public static readonly string[][] LanguageNames =
    [
        ["English", "English", "English"],
        [ShapedArabic("العربية"), "العربية", ShapedArabic("العربية")],
        ["Français", "Français", "Français"],
    ];
    public static readonly string[] Close = ["Close", "إغلاق", "Fermer"];
    public static readonly string[] Share = ["Share", "مشاركة", "Partager"];
    public static readonly string[] MoreGames = ["More games", "ألعاب أخرى", "Plus de jeux"];
    public static readonly string[] RateUs = ["Rate us", "قيمنا", "Notez-nous"];
    public static readonly string[] Reset = ["Reset", "إعادة الضبط", "Réinitialiser"];
    public static readonly string[] ResetQuestion = ["Reset the game?", "إعادة ضبط اللعبة؟", "Réinitialiser le jeu ?"];
    public static readonly string[] ResetLine = ["The language, the sound settings and the cup in progress are forgotten.",
        "تنسى اللغة وإعدادات الصوت والكأس الجارية.", "La langue, les réglages du son et la coupe en cours sont oubliés."];
    public static readonly string[] Quit = ["Quit", "خروج", "Quitter"];
    public static readonly string[] QuitQuestion = ["Quit the game?", "الخروج من اللعبة؟", "Quitter le jeu ?"];
    public static readonly string[] Yes = ["Yes", "نعم", "Oui"];
    public static readonly string[] No = ["No", "لا", "Non"];

    // The game selection's pitch.
    public static readonly string[] ChoosePitch = ["Choose the pitch", "اختر الملعب", "Choisissez le terrain"];
    public static readonly string[] Day = ["Day", "نهار", "Jour"];
    public static readonly string[] Night = ["Night", "ليل", "Nuit"];
    public static readonly string[] DayLine = ["In the afternoon sun", "تحت شمس الظهيرة", "Sous le soleil de l'après-midi"];
    public static readonly string[] NightLine = ["Under the floodlights", "تحت الأضواء الكاشفة", "Sous les projecteurs"];
    public static readonly string[] ChooseModeFirst = ["Choose a game, then its pitch", "اختر نوع المباراة ثم الملعب", "Choisissez un jeu, puis son terrain"];

    private static string ShapedArabic(string text) => Football.Engine.ArabicShaping.Shape(text, false, false) ?? text;

    // The splash: the language popup speaks all three languages at once (none is chosen yet).
    public static readonly string[] LanguagePrompt = ["Choose your language", "اختر لغتك", "Choisissez votre langue"];
    public static readonly string[] OwnLanguageNames = ["English", "العربية", "Français"];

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
