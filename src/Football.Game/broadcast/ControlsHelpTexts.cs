using Football.Engine;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;

namespace Football.Game.Broadcast;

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
/// The texts of the controls help in the three languages. The keys come from <see cref="ButtonKeys"/> and the
/// player's <see cref="KeyBindings"/>, so the help names the keys the game really reads.
/// </summary>
public static class ControlsHelpTexts
{
    public static readonly string[] Title = GameTexts.Of("HelpTitle");
    public static readonly string[] KeyboardHeading = GameTexts.Of("HelpKeyboard");
    public static readonly string[] GamepadHeading = GameTexts.Of("HelpGamepad");

    /// <summary>{0} the help key, {1} the back key.</summary>
    public static readonly string[] Footer = GameTexts.Of("HelpFooter");

    private static readonly string[] Steer = GameTexts.Of("HelpSteer");

    private static readonly Dictionary<MatchButton, string[]> ButtonActions = new()
    {
        [MatchButton.Sprint] = GameTexts.Of("HelpSprint"),
        [MatchButton.Pass] = GameTexts.Of("HelpPass"),
        [MatchButton.Shoot] = GameTexts.Of("HelpShoot"),
        [MatchButton.Tackle] = GameTexts.Of("HelpTackle"),
    };

    /// <summary>The action buttons in the order the help lists them.</summary>
    private static readonly MatchButton[] Buttons = [MatchButton.Sprint, MatchButton.Pass, MatchButton.Shoot, MatchButton.Tackle];

    public const string SteerKeys = "← ↑ → ↓ / WASD";

    /// <summary>The keyboard rows on the default keys.</summary>
    public static readonly IReadOnlyList<HelpRow> Keyboard = KeyboardRows(KeyBindings.Defaults);

    /// <summary>The keyboard rows with the action buttons on <paramref name="keys"/>.</summary>
    public static IReadOnlyList<HelpRow> KeyboardRows(KeyBindings keys) =>
    [
        new([SteerKeys], Steer),
        new(GameTexts.Of("HelpMouse"), GameTexts.Of("HelpDrag")),
        .. Buttons.Select(b => new HelpRow(ButtonKeys.KeyNames(keys.KeyOf(b)), ButtonActions[b])),
        new(ButtonKeys.KeyNames(ButtonKeys.PauseKey), GameTexts.Of("HelpPause")),
        new(ButtonKeys.KeyNames(ButtonKeys.HelpKey), GameTexts.Of("HelpToggle")),
        new(ButtonKeys.KeyNames(InstantReplay.ToggleKey), GameTexts.Of("HelpReplays")),
        new(ButtonKeys.KeyNames(ButtonKeys.FullScreenKey), GameTexts.Of("HelpFullScreen")),
    ];

    public static readonly IReadOnlyList<HelpRow> Gamepad =
    [
        new(GameTexts.Of("HelpLeftStick"), Steer),
        .. Buttons.Select(b => new HelpRow([ButtonKeys.PadButtons[b]], ButtonActions[b])),
    ];

    /// <summary>The page of <paramref name="slot"/> on the default keys (an unknown slot reads as English).</summary>
    public static HelpPage Page(int slot) => Page(slot, KeyBindings.Defaults);

    /// <summary>The page of <paramref name="slot"/> with the action buttons on <paramref name="keys"/>.</summary>
    public static HelpPage Page(int slot, KeyBindings keys)
    {
        if (slot is < LanguageSlot.English or > LanguageSlot.French) slot = LanguageSlot.English;
        string footer = string.Format(LanguageSlot.Pick(Footer, slot)!, ButtonKeys.KeyName(ButtonKeys.HelpKey, slot),
            ButtonKeys.KeyName(ButtonKeys.BackKey, slot));
        return new HelpPage(
            Text(Title, slot),
            Text(KeyboardHeading, slot),
            Rows(keys == KeyBindings.Defaults ? Keyboard : KeyboardRows(keys), slot),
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
