using System.Numerics;

namespace Football.Game.Broadcast;

/// <summary>
/// The part of the match screen where the steered player should be seen: inside the edges, and clear of the
/// joystick (bottom left), the action buttons (bottom right), the radar (bottom centre) and the scoreboard (top
/// centre). In fractions of the screen, y downwards (GUI pixels over the screen size).
/// </summary>
public static class SafeArea
{
    public const float Edge = 0.03f;
    /// <summary>The bottom corners: the joystick and the buttons.</summary>
    public const float CornerWidth = 0.25f, CornerTop = 0.75f;
    /// <summary>The radar at the bottom centre.</summary>
    public const float RadarHalfWidth = 0.1f, RadarTop = 0.69f;
    /// <summary>The scoreboard at the top centre.</summary>
    public const float ScoreHalfWidth = 0.2f, ScoreBottom = 0.12f;

    /// <summary>Whether a point of the screen (GUI pixels) lies in the safe area of a screen of that size.</summary>
    public static bool Contains(Vector2 gui, float width, float height)
    {
        if (!(width > 0) || !(height > 0)) return false;
        float x = gui.X / width, y = gui.Y / height;
        if (!(x >= Edge && x <= 1 - Edge && y >= Edge && y <= 1 - Edge)) return false;
        if (y > CornerTop && (x < CornerWidth || x > 1 - CornerWidth)) return false;
        if (y > RadarTop && MathF.Abs(x - 0.5f) < RadarHalfWidth) return false;
        if (y < ScoreBottom && MathF.Abs(x - 0.5f) < ScoreHalfWidth) return false;
        return true;
    }
}
