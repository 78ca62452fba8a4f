using System.Numerics;
using Football.Engine;
using Football.Game.Screens;

namespace Football.Desktop;

/// <summary>
/// Finds a screen's button as a person sees it: by the name of its object (the navigation operation it
/// calls), shown and not covered, and says where a finger goes to press it.
/// </summary>
public static class BotButtons
{
    /// <summary>
    /// Older names some screens still give their buttons, tried in this order. The older team screens step
    /// the teams with "Previous" and "Next" and go on with "Continue", so "Continue" comes before "Next"
    /// (no screen names a stepping button "Continue"), and "Next" steps only where no "NextTeam" is.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> Aliases = new Dictionary<string, string[]>
    {
        ["English"] = ["English", "1  English"],
        ["Next"] = ["Continue", "Next"],
        ["PrevTeam"] = ["PrevTeam", "Previous"],
        ["NextTeam"] = ["NextTeam", "Next"],
    };

    /// <summary>The names a button goes by, the first tried first.</summary>
    public static IReadOnlyList<string> Names(string button) => Aliases.TryGetValue(button, out var names) ? names : [button];

    /// <summary>
    /// The button of that name (or one of its older names) that a touch would reach now, or null. The name is
    /// the button's own object's or, for a button made of a named holder and its picture, the holder's.
    /// </summary>
    public static ClickAction? Find(Runtime runtime, string button)
    {
        foreach (var name in Names(button))
        {
            ClickAction? byHolder = null;
            foreach (var click in runtime.Components<ClickAction>())
            {
                if (click.IsDestroyed || !click.isActiveAndEnabled || !click.Reachable()) continue;
                if (click.gameObject.name == name) return click;
                if (byHolder == null && click.transform.parent?.gameObject.name == name) byHolder = click;
            }
            if (byHolder != null) return byHolder;
        }
        return null;
    }

    /// <summary>Where a finger presses the button: the middle of its element, in touch pixels (y from the bottom).</summary>
    public static Vector2 TouchPoint(Runtime runtime, ClickAction button)
    {
        var element = button.GetComponent<UIElement>();
        var centre = element == null ? Vector2.Zero : element.ScreenRect(runtime.Screen).center;
        return new Vector2(centre.X, runtime.Screen.height - centre.Y);
    }
}
