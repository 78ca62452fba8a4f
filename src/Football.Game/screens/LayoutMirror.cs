using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Screens;

/// <summary>
/// Lays out again, the other way round, pieces that were built for one reading direction when the language
/// changes to one that reads the other way while they are up (the main menu's language choice, the terms after
/// the first language choice): every UI element mirrored across the screen, left and right alignments swapped.
/// </summary>
public static class LayoutMirror
{
    /// <summary>Mirrors the whole scene when the direction of <paramref name="wasRightToLeft"/> is no longer the current one.</summary>
    public static void Follow(Runtime runtime, bool wasRightToLeft)
    {
        if (ReadingDirection.RightToLeft(runtime.PlayerPrefs) == wasRightToLeft) return;
        foreach (var e in runtime.Components<UIElement>()) Flip(e);
        Replace(runtime.Components<ScreenPlacement>(), runtime.Components<ReferenceBox>());
    }

    /// <summary>Mirrors what lies under <paramref name="root"/>, shown or not, when the direction changed.</summary>
    public static void Follow(GameObject root, bool wasRightToLeft)
    {
        if (ReadingDirection.RightToLeft(root.runtime.PlayerPrefs) == wasRightToLeft) return;
        foreach (var e in root.GetComponentsInChildren<UIElement>(includeInactive: true)) Flip(e);
        Replace(root.GetComponentsInChildren<ScreenPlacement>(includeInactive: true), root.GetComponentsInChildren<ReferenceBox>(includeInactive: true));
    }

    private static void Flip(UIElement e)
    {
        if (e.IsDestroyed) return;
        e.anchorRect = ReadingDirection.Place(true, e.anchorRect);
        if (e is UIText t) t.alignment = ReadingDirection.Align(true, t.alignment);
    }

    private static void Replace(IEnumerable<ScreenPlacement> placements, IEnumerable<ReferenceBox> boxes)
    {
        foreach (var p in placements)
        {
            p.mirrored = !p.mirrored;
            p.Place();
        }
        foreach (var b in boxes) b.Mirror();
    }
}
