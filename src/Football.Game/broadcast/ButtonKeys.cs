using System.Numerics;
using Football.Engine;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;

namespace Football.Game.Broadcast;

/// <summary>
/// The keys that press the on-screen action buttons (the same the gamepad's face buttons hold), through the buttons'
/// own touch handling: a held key is a touch held on its button's middle, its release a touch ending there. A held
/// key counts only on a button of the player's present state (pass and shoot with the ball, tackle without, sprint
/// always), so the tackle key never shoots from the place the two share; a release is seen in any state. The player
/// can change the four keys (<see cref="KeyBindings"/>); <see cref="Keys"/> are the defaults.
/// </summary>
public static class ButtonKeys
{
    /// <summary>The default key of each button.</summary>
    public static readonly IReadOnlyDictionary<MatchButton, KeyCode> Keys = new Dictionary<MatchButton, KeyCode>
    {
        [MatchButton.Pass] = KeyCode.K,
        [MatchButton.Shoot] = KeyCode.L,
        [MatchButton.Sprint] = KeyCode.J,
        [MatchButton.Tackle] = KeyCode.Space,
    };

    /// <summary>Presses the on-screen pause button, through the button's own click.</summary>
    public const KeyCode PauseKey = KeyCode.P;

    /// <summary>Presses the Resume button of the pause panel, through the button's own click.</summary>
    public const KeyCode ResumeKey = KeyCode.Return;

    /// <summary>Shows or hides the controls help.</summary>
    public const KeyCode HelpKey = KeyCode.F1;

    /// <summary>Switches between the window and full screen (the desktop program answers it).</summary>
    public const KeyCode FullScreenKey = KeyCode.F11;

    /// <summary>The back key.</summary>
    public const KeyCode BackKey = KeyCode.Escape;

    /// <summary>The gamepad face button that holds each button's key, by the letter printed on it.</summary>
    public static readonly IReadOnlyDictionary<MatchButton, string> PadButtons = new Dictionary<MatchButton, string>
    {
        [MatchButton.Pass] = "A",
        [MatchButton.Shoot] = "B",
        [MatchButton.Sprint] = "X",
        [MatchButton.Tackle] = "Y",
    };

    /// <summary>The order the key touches follow the real ones in.</summary>
    private static readonly MatchButton[] Order = [MatchButton.Sprint, MatchButton.Pass, MatchButton.Shoot, MatchButton.Tackle];

    /// <summary>Finger ids of the key touches, well away from real fingers (the mouse is finger 0).</summary>
    public const int FingerBase = 1000;

    /// <summary>The default key of a button.</summary>
    public static KeyCode KeyOf(MatchButton button) => Keys[button];

    /// <summary>The text shown beside a button on its default key: the key's letter, or its name for a longer key.</summary>
    public static string Label(MatchButton button, int slot = LanguageSlot.English) => KeyName(KeyOf(button), slot);

    /// <summary>The names of the longer keys, by the language tables' keys; a letter key reads as its letter.</summary>
    private static readonly Dictionary<KeyCode, string> NamedKeys = new()
    {
        [KeyCode.Space] = "KeySpace",
        [KeyCode.Escape] = "KeyEscape",
        [KeyCode.Return] = "KeyEnter",
    };

    /// <summary>A key as the screen names it in the language of <paramref name="slot"/>: its letter, or a short name for a longer key.</summary>
    public static string KeyName(KeyCode key, int slot = LanguageSlot.English) =>
        NamedKeys.TryGetValue(key, out var text) ? GameTexts.Of(text, slot) : key.ToString();

    /// <summary>A key's name in every language: [0] English, [1] Arabic, [2] French.</summary>
    public static string[] KeyNames(KeyCode key) =>
        NamedKeys.TryGetValue(key, out var text) ? GameTexts.Of(text) : [key.ToString(), key.ToString(), key.ToString()];

    /// <summary>Whether a held key makes a touch on its button while the player does (or does not) hold the ball.</summary>
    public static bool HoldsOn(MatchButton button, bool holdsBall) => button switch
    {
        MatchButton.Pass or MatchButton.Shoot => holdsBall,
        MatchButton.Tackle => !holdsBall,
        _ => true,
    };

    /// <summary>The key of the button was let go this frame (a click of the button by keyboard).</summary>
    public static bool Released(InputState input, MatchButton button, KeyBindings keys)
    {
        var key = keys.KeyOf(button);
        return input.GetKeyUp(key) && !input.GetKey(key);
    }

    /// <summary>
    /// Fills <paramref name="into"/> with this frame's touches as the buttons see them: the real ones in the
    /// engine's order (those a UI element took left out), then one per key that is held or was let go, in touch coordinates (y from the bottom).
    /// </summary>
    public static void Collect(InputState input, float screenHeight, in ButtonLayout layout, bool holdsBall, KeyBindings keys, List<Touch> into)
    {
        into.Clear();
        var touches = input.touches;
        // A touch that went down on a UI element (a dialog, the pause button) is the UI's, not a button's.
        for (int i = 0; i < touches.Count; i++)
            if (!input.IsTouchOnUI(touches[i].fingerId)) into.Add(touches[i]);
        for (int i = 0; i < Order.Length; i++)
        {
            var button = Order[i];
            AddKeyTouch(input, screenHeight, button, layout[button], HoldsOn(button, holdsBall), keys, into);
        }
    }

    /// <summary>
    /// The touch that the key of <paramref name="button"/> stands for this frame, on the middle of
    /// <paramref name="rect"/>: held (when <paramref name="holds"/>), or ending on the frame the key is let go.
    /// </summary>
    public static void AddKeyTouch(InputState input, float screenHeight, MatchButton button, Rect rect, bool holds, KeyBindings keys,
        List<Touch> into)
    {
        var key = keys.KeyOf(button);
        var centre = rect.center;
        var at = new Vector2(centre.X, screenHeight - centre.Y);
        int finger = FingerBase + Array.IndexOf(Order, button);
        if (input.GetKey(key))
        {
            if (holds) into.Add(new Touch(finger, at, Vector2.Zero, input.GetKeyDown(key) ? TouchPhase.Began : TouchPhase.Stationary));
        }
        else if (input.GetKeyUp(key)) into.Add(new Touch(finger, at, Vector2.Zero, TouchPhase.Ended));
    }
}
