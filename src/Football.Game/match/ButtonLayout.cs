using Football.Engine;
using Football.Game.Content.Buttons;

namespace Football.Game;

/// <summary>
/// Where the action buttons and the power bar sit: the lower right corner, in GUI pixels (origin top left,
/// y down), scaled with the unit u = screen height / 640. The tackle button takes the shoot button's place.
/// </summary>
public readonly record struct ButtonLayout(Rect Sprint, Rect Pass, Rect Shoot, Rect Tackle)
{
    /// <summary>The GUI unit: <paramref name="height"/> x <paramref name="value"/> / 640.</summary>
    public static float Unit(float height, float value) => height * value / 640f;

    public static ButtonLayout For(float width, float height)
    {
        float u = Unit(height, 1f);
        var shoot = new Rect(width - 280 * u, height - 150 * u, 110 * u, 110 * u);
        return new ButtonLayout(
            Sprint: new Rect(width - 150 * u, height - 150 * u, 130 * u, 130 * u),
            Pass: new Rect(width - 150 * u, height - 280 * u, 110 * u, 110 * u),
            Shoot: shoot,
            Tackle: shoot);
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
