namespace Football.Game.Content.Texts;

/// <summary>Every text a player reads, in Arabic (unshaped: the screens shape it), by the keys of <see cref="English"/>.</summary>
public static class Arabic
{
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
    };
}
