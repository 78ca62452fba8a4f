using System.Globalization;
using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Match;

/// <summary>
/// What the scoreboard behaviours share: the screen side of each team in each half (the user's team on the
/// left in the first half and on the right in the second, as the teams change ends; the other way round for a
/// right-to-left language, which reads the user's side first from the right), the number texts, and
/// moving an overlay element sideways.
/// </summary>
public static class Scoreboard
{
    /// <summary>The single-score texts, in screen fractions.</summary>
    public const float LeftScoreX = 0.475f;
    public const float RightScoreX = 0.52f;

    /// <summary>The two flags beside the score, in screen fractions.</summary>
    public const float LeftFlagX = 0.43f;
    public const float RightFlagX = 0.58f;

    /// <summary>Whether the user's team is shown on the left: in the first half, or in the second when reading right to left.</summary>
    public static bool UserOnLeft(GameManager gm, IPreferences prefs) => gm.IsFirstHalf != ReadingDirection.RightToLeft(prefs);

    /// <summary>A number in plain decimal without separators.</summary>
    public static string Number(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>pad(v): "0" followed by v below 10, else v alone.</summary>
    public static string Pad(int v) => v < 10 ? "0" + Number(v) : Number(v);

    /// <summary>Moves the element to x, keeping y and z; writes only when x differs.</summary>
    public static void PlaceX(Transform t, float x)
    {
        var p = t.position;
        if (p.X != x) t.position = new System.Numerics.Vector3(x, p.Y, p.Z);
    }
}
