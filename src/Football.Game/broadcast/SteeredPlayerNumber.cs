using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Broadcast;

/// <summary>
/// The steered player's shirt number in a small box above his head, following him on the screen while
/// <see cref="BroadcastOverlay"/> shows the broadcast graphics.
/// </summary>
public class SteeredPlayerNumber : Behaviour
{
    /// <summary>How high above the figure's feet the box sits, in metres: over the captain's marker too.</summary>
    public const float HeadClearance = 3.1f;
    /// <summary>Box size and text size in pixels on a 640-pixel-high screen.</summary>
    public const float Width = 22f;
    public const float Height = 16f;
    public const float TextSize = 13f;

    private static readonly Color Backing = new(0.04f, 0.06f, 0.12f, 0.72f);

    public Camera? matchCamera;
    public Player? steering;
    /// <summary>Scene-authored: each user player and his shirt number.</summary>
    public Dictionary<Transform, int> numbers = new();
    public GameObject[] dialogs = [];

    private readonly Dictionary<int, string> _texts = new();
    private readonly GUIStyle _style = new() { alignment = TextAnchor.MiddleCenter, bold = true, textColor = Color.white };

    /// <summary>Where the box is this frame and what it says, if it is shown.</summary>
    public bool Place(out Rect box, out string text)
    {
        box = default;
        text = "";
        if (steering == null || steering.IsDestroyed || !BroadcastOverlay.Showing(runtime, matchCamera, dialogs)) return false;
        var who = steering.ControllablePlayer();
        if (!numbers.TryGetValue(who, out int number)) return false;
        if (!matchCamera!.WorldToGuiPoint(who.position + new Vector3(0, HeadClearance, 0), Screen.width, Screen.height, out var at))
            return false;
        float u = Screen.height / 640f;
        box = new Rect(at.X - Width * u / 2, at.Y - Height * u, Width * u, Height * u);
        if (!_texts.TryGetValue(number, out text!)) _texts[number] = text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }

    protected override void OnGUI()
    {
        // Only drawing: with no window to paint it (headless) the box is not placed at all.
        if (!GUI.Painted || !Place(out var box, out var text)) return;
        GUI.FillRect(box, Backing);
        _style.fontSize = TextSize * Screen.height / 640f;
        GUI.Label(box, text, _style);
    }
}
