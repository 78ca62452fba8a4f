using Football.Engine;

namespace Football.Game.Content.Texts;

/// <summary>
/// Which way the current language reads, and what that does to a layout authored left to right: Arabic reads
/// right to left, so its screens are laid out mirrored (rectangles, text alignment, pairs of figures, sideways
/// steps). Every screen asks here rather than testing the language itself.
/// </summary>
public static class ReadingDirection
{
    public static bool RightToLeft(int slot) => slot == LanguageSlot.Arabic;

    public static bool RightToLeft(IPreferences prefs) => RightToLeft(LanguageSlot.Current(prefs));

    /// <summary>A rectangle in screen fractions, authored for left-to-right reading, on the side the reading puts it.</summary>
    public static Rect Place(bool rightToLeft, Rect r) => rightToLeft ? r with { x = 1f - r.x - r.width } : r;

    public static Rect Place(IPreferences prefs, Rect r) => Place(RightToLeft(prefs), r);

    /// <summary>A rectangle in pixels of a screen <paramref name="width"/> wide, on the side the reading puts it.</summary>
    public static Rect PlacePixels(bool rightToLeft, Rect r, float width) => rightToLeft ? r with { x = width - r.x - r.width } : r;

    /// <summary>A text alignment authored for left-to-right reading: left and right swap for right to left.</summary>
    public static TextAnchor Align(bool rightToLeft, TextAnchor a) => !rightToLeft ? a : a switch
    {
        TextAnchor.UpperLeft => TextAnchor.UpperRight,
        TextAnchor.UpperRight => TextAnchor.UpperLeft,
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
        TextAnchor.LowerLeft => TextAnchor.LowerRight,
        TextAnchor.LowerRight => TextAnchor.LowerLeft,
        _ => a,
    };

    /// <summary>
    /// Two figures read first and second (the user's side first) as one line: "first - second" from the left,
    /// and for right to left drawn "second - first", so that the first stands on the right.
    /// </summary>
    public static string Pair(bool rightToLeft, string first, string second, string between = " - ") =>
        rightToLeft ? second + between + first : first + between + second;

    /// <summary>The step in reading order of a step to the right (+1) or to the left (-1) on the screen.</summary>
    public static int Sideways(bool rightToLeft, int rightward) => rightToLeft ? -rightward : rightward;
}
