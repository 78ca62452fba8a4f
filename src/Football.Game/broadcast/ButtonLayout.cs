using Football.Engine;
using Football.Game.Content.Buttons;

namespace Football.Game.Broadcast;

/// <summary>
/// Where the action buttons and the power bar sit: the lower right corner, in GUI pixels (origin top left,
/// y down), scaled with the unit u = screen height / 640. The tackle button takes the shoot button's place.
/// The buttons are sized for a desktop window (still a good finger's size on a touch screen), with room for
/// their key badges on the screen-edge side: below the bottom row (sprint, shoot), right of pass.
/// </summary>
public readonly record struct ButtonLayout(Rect Sprint, Rect Pass, Rect Shoot, Rect Tackle)
{
    /// <summary>The GUI unit: <paramref name="height"/> x <paramref name="value"/> / 640.</summary>
    public static float Unit(float height, float value) => height * value / 640f;

    /// <summary>The sprint button's side and the other buttons' side, in u.</summary>
    public const float SprintSize = 96, ButtonSize = 80;

    /// <summary>From the screen's edges, between buttons, and the room a key badge takes beside its button, in u.</summary>
    public const float Margin = 12, Gap = 24, BadgeRoom = 26;

    /// <summary>The key badge's letters, in u.</summary>
    public const float BadgeFont = 16;

    public static ButtonLayout For(float width, float height)
    {
        float u = Unit(height, 1f);
        var sprint = new Rect(width - (Margin + SprintSize) * u, height - (Margin + BadgeRoom + SprintSize) * u, SprintSize * u, SprintSize * u);
        var shoot = new Rect(sprint.x - (Gap + ButtonSize) * u, sprint.yMax - ButtonSize * u, ButtonSize * u, ButtonSize * u);
        var pass = new Rect(width - (Margin + BadgeRoom + 8 + ButtonSize) * u, sprint.y - (Gap + ButtonSize) * u, ButtonSize * u, ButtonSize * u);
        return new ButtonLayout(Sprint: sprint, Pass: pass, Shoot: shoot, Tackle: shoot);
    }

    /// <summary>A key badge's width for its text at letters of <paramref name="size"/> pixels.</summary>
    public static float BadgeWidth(string text, float size) => MathF.Max(size * 1.3f, text.Length * size * 0.62f + size * 0.5f);

    /// <summary>
    /// Where the key badge of a button <paramref name="width"/> x <paramref name="height"/> sits: right of the
    /// pass button (towards the screen's right edge), below the others (towards the bottom edge), centred.
    /// </summary>
    public static Rect KeyBadge(Rect button, MatchButton which, float width, float height, float u)
    {
        float gap = 3 * u;
        return which == MatchButton.Pass
            ? new Rect(button.xMax + gap, button.center.Y - height / 2, width, height)
            : new Rect(button.center.X - width / 2, button.yMax + gap, width, height);
    }

    public Rect this[MatchButton button] => button switch
    {
        MatchButton.Sprint => Sprint,
        MatchButton.Pass => Pass,
        MatchButton.Shoot => Shoot,
        _ => Tackle,
    };

    /// <summary>
    /// The power bar's clipping group: 43u wide, <paramref name="progress"/> x 236u high, standing on the line
    /// y = 246u at the right edge.
    /// </summary>
    public static Rect PowerBarGroup(float width, float height, float progress)
    {
        float u = Unit(height, 1f);
        return new Rect(width - 53 * u, 246 * u - 236 * u * progress, 43 * u, 236 * u * progress);
    }

    /// <summary>The whole bar picture inside its group (only its top part shows).</summary>
    public static Rect PowerBarPicture(float height)
    {
        float u = Unit(height, 1f);
        return new Rect(0, 0, 43 * u, 236 * u);
    }
}
