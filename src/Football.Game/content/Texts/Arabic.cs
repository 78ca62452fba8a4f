/*
 * Supplies the middle entry, slot 1, of each text triple that GameTexts builds. GameTexts.Of looks
 * a key up here and puts the English text in this slot when it finds nothing. Shown then picks the
 * slot of the current language, fills in the arguments, and only after that hands the line to
 * ArabicShaping.Shape, so inserted names and figures are shaped together with the words around
 * them. The table is built once by its static initializer and keeps no language state:
 * LanguageSlot decides from the stored preferences whether it is read, and ReadingDirection
 * mirrors the layout around its texts.
 */
namespace Football.Game.Content.Texts;

/// <summary>Every text a player reads, in Arabic (unshaped: the screens shape it), by the keys of <see cref="English"/>.</summary>
public static class Arabic
{
    /// <summary>
    /// Values stay as typed, with Western digits such as the 32 in GameLine, because Shown shapes
    /// the finished line; text shaped here would be shaped twice. Placeholders need the numbers
    /// they have in English, though they may stand elsewhere in the sentence: CameraZoom with 120
    /// is first filled to end in 120%, then shaped. A key without an entry, such as StatShots,
    /// gives "Shots" in this slot, and that English word goes through the shaping too. Terms quotes
    /// the words of Agree and Exit, so a change to either button belongs in that paragraph as well.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>
    {
        ["ChooseTeam"] = "اختر فريقك",
        ["ChooseOpponent"] = "اختر خصمك",
        ["ChooseGame"] = "اختر نوع المباراة",
        ["QuickMatch"] = "مباراة سريعة",
        ["InternationalCup"] = "الكأس الدولية",
        ["QuickMatchLine"] = "مباراة واحدة ضد فريق تختاره",
        ["CupLine"] = "سبع مباريات: المجموعات ثم الإقصاء",
        ["Continue"] = "متابعة",
        ["Back"] = "رجوع",
        ["KickOff"] = "ضربة البداية",
        ["YourTeam"] = "فريقك",
        ["Vs"] = "VS",

        ["HalfTime"] = "نهاية الشوط الأول",
        ["FullTime"] = "نهاية المباراة",
        ["SecondHalf"] = "الشوط الثاني",
        ["Replay"] = "إعادة المباراة",
        ["MainMenu"] = "القائمة الرئيسية",

        ["ReplayTag"] = "إعادة",
        ["ReplaySkip"] = "اضغط أي زر أو انقر للتخطي",
        ["ReplaysOn"] = "إعادة الأهداف: تشغيل",
        ["ReplaysOff"] = "إعادة الأهداف: إيقاف",
        ["HelpReplays"] = "تشغيل إعادة الأهداف أو إيقافها",

        ["Paused"] = "إيقاف مؤقت",
        ["Resume"] = "استئناف",

        ["FirstHalfLabel"] = "الشوط الأول",
        ["SecondHalfLabel"] = "الشوط الثاني",

        ["ButtonSprint"] = "سرعة",
        ["ButtonPass"] = "تمرير",
        ["ButtonShoot"] = "تسديد",
        ["ButtonTackle"] = "عرقلة",

        ["HelpTitle"] = "التحكم",
        ["HelpKeyboard"] = "لوحة المفاتيح والفأرة",
        ["HelpGamepad"] = "يد التحكم",
        ["HelpFooter"] = "اضغط {0} أو {1}، أو انقر هنا، للإغلاق",
        ["HelpSteer"] = "تحريك اللاعب",
        ["HelpSprint"] = "ركض سريع",
        ["HelpPass"] = "تمرير",
        ["HelpShoot"] = "تسديد",
        ["HelpTackle"] = "عرقلة",
        ["HelpMouse"] = "الفأرة",
        ["HelpDrag"] = "اسحب عصا التحكم للتحريك",
        ["HelpPause"] = "إيقاف مؤقت",
        ["HelpToggle"] = "إظهار هذه المساعدة أو إخفاؤها",
        ["HelpFullScreen"] = "ملء الشاشة",
        ["HelpLeftStick"] = "العصا اليسرى",

        ["KeySpace"] = "مسافة",
        ["KeyEnter"] = "إدخال",
        ["KeyEscape"] = "خروج",

        // The main menu, the game selection's pitch, the terms of the first launch.
        ["ToMainMenu"] = "القائمة الرئيسية",
        ["GameTitle"] = "كرة القدم",
        ["GameLine"] = "32 منتخبا وطنيا وكأس دولية واحدة",
        ["Play"] = "العب",
        ["MusicOn"] = "الموسيقى: تشغيل",
        ["MusicOff"] = "الموسيقى: إيقاف",
        ["SoundOn"] = "المؤثرات: تشغيل",
        ["SoundOff"] = "المؤثرات: إيقاف",
        ["Language"] = "اللغة: العربية",
        ["ChooseLanguage"] = "اختر اللغة",
        ["Close"] = "إغلاق",
        ["Share"] = "مشاركة",
        ["MoreGames"] = "ألعاب أخرى",
        ["RateUs"] = "قيمنا",
        ["Reset"] = "إعادة الضبط",
        ["ResetQuestion"] = "إعادة ضبط اللعبة؟",
        ["ResetLine"] = "تنسى اللغة وإعدادات الصوت والكأس الجارية.",
        ["Quit"] = "خروج",
        ["QuitQuestion"] = "الخروج من اللعبة؟",
        ["Yes"] = "نعم",
        ["No"] = "لا",
        ["ChoosePitch"] = "اختر الملعب",
        ["Day"] = "نهار",
        ["Night"] = "ليل",
        ["DayLine"] = "تحت شمس الظهيرة",
        ["NightLine"] = "تحت الأضواء الكاشفة",
        ["ChooseModeFirst"] = "اختر نوع المباراة ثم الملعب",
        ["LevelTitle"] = "الفريق المنافس",
        ["LevelEasy"] = "سهل",
        ["LevelNormal"] = "عادي",
        ["LevelHard"] = "صعب",
        ["LevelShown"] = "المستوى",
        ["TermsTitle"] = "شروط الاستخدام",
        ["Terms"] = "مرحبا بك في كرة القدم، لعبة مجانية تعرض إعلانات.\nتحفظ اللعبة إعداداتك والكأس الدولية على هذا الحاسوب،\nوتحصي الشاشات التي تزورها لتحسين اللعبة.\nخذ استراحة بين حين وآخر.\nاضغط موافق لقبول هذه الشروط، أو خروج لإغلاق اللعبة.",
        ["Agree"] = "موافق",
        ["Exit"] = "خروج",

        // The cup's closing screen.
        ["CupWonMessage"] = "تهانينا!\nلقد فزت بالكأس الدولية.",
        ["CupLostMessage"] = "للأسف!\nلقد خسرت الكأس الدولية.",

        // The match camera's zoom, shown for a moment when it changes ({0}: the zoom in percent).
        ["CameraZoom"] = "التقريب {0}%",
    };
}
