using System.Runtime.CompilerServices;
using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// The button selected last in a run: the one a click or its key pressed most recently. Operations bound
/// to several buttons look at its name to know which one called them.
/// </summary>
public static class SelectedButton
{
    private sealed class Holder { public GameObject? Selected; }

    private static readonly ConditionalWeakTable<Runtime, Holder> Runs = new();

    public static void Select(GameObject? button)
    {
        if (button != null) Runs.GetOrCreateValue(button.runtime).Selected = button;
    }

    /// <summary>The selected button, none when none was pressed or it is gone with its scene.</summary>
    public static GameObject? Of(Runtime runtime) =>
        Runs.TryGetValue(runtime, out var h) && h.Selected is { IsDestroyed: false } go ? go : null;

    /// <summary>The selected button's name, empty when none is selected.</summary>
    public static string NameOf(Runtime runtime) => Of(runtime)?.name ?? "";

    public static void Clear(Runtime runtime) => Runs.Remove(runtime);
}
