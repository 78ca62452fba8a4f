using Football.Engine;
using Football.Game.Content.Buttons;

namespace Football.Game;

/// <summary>One line of the controls help: what to press and what it does, each by language slot.</summary>
/// <param name="Keys">The keys or stick; one entry when it reads the same in every language.</param>
/// <param name="Action">What it does: [0] English, [1] Arabic, [2] French.</param>
public sealed record HelpRow(string[] Keys, string[] Action);

/// <summary>The controls help in one language, ready to draw (Arabic already shaped for display).</summary>
public sealed record HelpPage(
    string Title,
    string KeyboardHeading,
    IReadOnlyList<(string Keys, string Action)> Keyboard,
    string GamepadHeading,
    IReadOnlyList<(string Keys, string Action)> Gamepad,
    string Footer,
    bool RightToLeft)
{
    /// <summary>Every text of the page, in reading order.</summary>
    public IEnumerable<string> Texts()
    {
        yield return Title;
        yield return KeyboardHeading;
        foreach (var (keys, action) in Keyboard) { yield return keys; yield return action; }
        yield return GamepadHeading;
        foreach (var (keys, action) in Gamepad) { yield return keys; yield return action; }
        yield return Footer;
    }
}

/// <summary>
/// The texts of the controls help in the three languages. The keys come from <see cref="ButtonKeys"/>, so the
/// help names the keys the game really reads.
/// </summary>
public static class ControlsHelpTexts
{
    public static readonly string[] Title = ["Controls", "التحكم", "Commandes"];
    public static readonly string[] KeyboardHeading = ["Keyboard and mouse", "لوحة المفاتيح والفأرة", "Clavier et souris"];
    public static readonly string[] GamepadHeading = ["Gamepad", "يد التحكم", "Manette"];

    /// <summary>{0} the help key, {1} the back key.</summary>
    public static readonly string[] Footer =
    [
        "Press {0} or {1}, or click here, to close",
        "اضغط {0} أو {1}، أو انقر هنا، للإغلاق",
        "Appuyez sur {0} ou {1}, ou cliquez ici, pour fermer",
    ];

    private static readonly string[] Steer = ["Steer the player", "تحريك اللاعب", "Diriger le joueur"];

    private static readonly Dictionary<MatchButton, string[]> ButtonActions = new()
    {
        [MatchButton.Sprint] = ["Sprint", "ركض سريع", "Sprint"],
        [MatchButton.Pass] = ["Pass", "تمرير", "Passe"],
        [MatchButton.Shoot] = ["Shoot", "تسديد", "Tir"],
        [MatchButton.Tackle] = ["Tackle", "عرقلة", "Tacle"],
    };

    /// <summary>The action buttons in the order the help lists them.</summary>
    private static readonly MatchButton[] Buttons = [MatchButton.Sprint, MatchButton.Pass, MatchButton.Shoot, MatchButton.Tackle];

    public const string SteerKeys = "← ↑ → ↓ / WASD";

    public static readonly IReadOnlyList<HelpRow> Keyboard =
    [
        new([SteerKeys], Steer),
        new(["Mouse", "الفأرة", "Souris"], ["Drag the joystick to steer", "اسحب عصا التحكم للتحريك", "Faire glisser le joystick"]),
        .. Buttons.Select(b => new HelpRow([ButtonKeys.Label(b)], ButtonActions[b])),
        new([ButtonKeys.KeyName(ButtonKeys.PauseKey)], ["Pause", "إيقاف مؤقت", "Pause"]),
        new([ButtonKeys.KeyName(ButtonKeys.HelpKey)], ["Show or hide this help", "إظهار هذه المساعدة أو إخفاؤها", "Afficher ou masquer cette aide"]),
        new([ButtonKeys.KeyName(ButtonKeys.FullScreenKey)], ["Full screen", "ملء الشاشة", "Plein écran"]),
    ];

    public static readonly IReadOnlyList<HelpRow> Gamepad =
    [
        new(["Left stick", "العصا اليسرى", "Stick gauche"], Steer),
        .. Buttons.Select(b => new HelpRow([ButtonKeys.PadButtons[b]], ButtonActions[b])),
    ];

    /// <summary>The page of <paramref name="slot"/> (an unknown slot reads as English).</summary>
    public static HelpPage Page(int slot)
    {
        if (slot is < LanguageSlot.English or > LanguageSlot.French) slot = LanguageSlot.English;
        string footer = string.Format(LanguageSlot.Pick(Footer, slot)!, ButtonKeys.KeyName(ButtonKeys.HelpKey),
            ButtonKeys.KeyName(ButtonKeys.BackKey));
        return new HelpPage(
            Text(Title, slot),
            Text(KeyboardHeading, slot),
            Rows(Keyboard, slot),
            Text(GamepadHeading, slot),
            Rows(Gamepad, slot),
            Shape(footer, slot),
            slot == LanguageSlot.Arabic);
    }

    private static (string, string)[] Rows(IReadOnlyList<HelpRow> rows, int slot) =>
        rows.Select(r => (Text(r.Keys, slot), Text(r.Action, slot))).ToArray();

    private static string Text(string[] entries, int slot) => Shape(LanguageSlot.Pick(entries, slot) ?? "", slot);

    // Key names such as F1 keep their Latin digits inside Arabic text.
    private static string Shape(string text, int slot) =>
        slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, keepVowelMarks: true, arabicIndicDigits: false) : text;
}
