using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// One entry of a scene-authored per-team array (32 entries by team index). An index the array has no
/// entry for (an authoring slip, or a damaged index) is logged and gives nothing, never a crash.
/// </summary>
internal static class TeamEntry
{
    public static T? At<T>(IReadOnlyList<T>? entries, int index, Behaviour owner, string field) where T : class?
    {
        if (entries != null && (uint)index < (uint)entries.Count) return entries[index];
        owner.Debug.LogWarning($"{owner.GetType().Name} on '{owner.name}' has no {field} entry for team {index}.");
        return null;
    }
}
