using System.Numerics;
using Football.Engine;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game.Content.Stadium;

/// <summary>The trigger volumes of one goal line: the goal itself, the line beside and above it, the area behind it.</summary>
public sealed record GoalLineTriggers(GameObject Goal, GameObject LineLeft, GameObject LineRight, GameObject LineTop, GameObject Miss)
{
    /// <summary>Every volume along this goal line outside the goal (corners and goal kicks).</summary>
    public IReadOnlyList<GameObject> Line => [LineLeft, LineRight, LineTop];
}

public sealed record PitchTriggerSet(GoalLineTriggers Player, GoalLineTriggers Opponent, GameObject TouchLineLeft, GameObject TouchLineRight)
{
    public IReadOnlyList<GameObject> All =>
    [
        Player.Goal, Player.LineLeft, Player.LineRight, Player.LineTop, Player.Miss,
        Opponent.Goal, Opponent.LineLeft, Opponent.LineRight, Opponent.LineTop, Opponent.Miss,
        TouchLineLeft, TouchLineRight,
    ];
}

/// <summary>
/// The rule volumes, each starting one ball diameter beyond its line, so it reports the ball once the whole ball is
/// over. The goal volume fills the mouth behind the line (only the ball has a collider); beside the goal and over
/// the bar the line volumes decide corner or goal kick, and behind the net it is a goal kick. "Player" is the
/// user's goal at x = -55, "Opponent" the one at x = +55; "Left" is +z.
/// </summary>
public static class PitchTriggers
{
    /// <summary>How far beyond a line's centre a volume begins: half the line, then a whole ball.</summary>
    public static float Beyond => LineWidth / 2 + 2 * BallSettings.Radius;

    private const float Far = 20f;
    private const float High = 40f;

    public static PitchTriggerSet Build(Runtime runtime)
    {
        var player = GoalLine(runtime, "Player", -1);
        var opponent = GoalLine(runtime, "Opponent", 1);
        float touchFrom = HalfWidth + Beyond;
        float lineX = HalfLength + Beyond;
        var left = Volume(runtime, "TouchLineLeft", new Vector3(-lineX, 0, touchFrom), new Vector3(lineX, High, touchFrom + Far));
        var right = Volume(runtime, "TouchLineRight", new Vector3(-lineX, 0, -touchFrom - Far), new Vector3(lineX, High, -touchFrom));
        return new PitchTriggerSet(player, opponent, left, right);
    }

    private static GoalLineTriggers GoalLine(Runtime runtime, string owner, int side)
    {
        float from = HalfLength + Beyond;
        float netBack = HalfLength + GoalDepth;
        float postOuter = GoalWidth / 2 + 2 * PostRadius;
        float barTop = GoalHeight + 2 * PostRadius;
        GameObject V(string name, float x0, float x1, Vector3 lo, Vector3 hi) =>
            Volume(runtime, name, new Vector3(side * x0, lo.Y, lo.Z) , new Vector3(side * x1, hi.Y, hi.Z));

        var goal = V($"{owner}GoalTrigger", from, netBack - 0.1f, new(0, 0, -GoalWidth / 2), new(0, GoalHeight, GoalWidth / 2));
        var lineLeft = V($"{owner}GoalLineLeft", from, from + Far, new(0, 0, postOuter), new(0, High, HalfWidth + Far));
        var lineRight = V($"{owner}GoalLineRight", from, from + Far, new(0, 0, -HalfWidth - Far), new(0, High, -postOuter));
        var lineTop = V($"{owner}GoalLineTop", from, netBack + 0.1f, new(0, barTop, -postOuter), new(0, High, postOuter));
        var miss = V($"{owner}GoalMissTrigger", netBack + 0.2f, from + Far, new(0, 0, -postOuter), new(0, High, postOuter));
        return new GoalLineTriggers(goal, lineLeft, lineRight, lineTop, miss);
    }

    /// <summary>A trigger box between two corners (in any order).</summary>
    private static GameObject Volume(Runtime runtime, string name, Vector3 a, Vector3 b)
    {
        var lo = Vector3.Min(a, b);
        var hi = Vector3.Max(a, b);
        var go = new GameObject(runtime, name);
        go.transform.position = (lo + hi) / 2;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = hi - lo;
        return go;
    }
}
