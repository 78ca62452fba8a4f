using Football.Engine;
using Football.Game.Broadcast;

namespace Football.Game.Scenes;

/// <summary>
/// What changes with the half in "MatchScene": the match camera looks along the other way in the second half,
/// so that the stick, which turns round with the half, keeps its screen directions.
/// </summary>
public static class MatchSceneHalves
{
    internal static void Wire(Runtime runtime, MatchLayout layout)
    {
        layout.MainCamera.gameObject.AddComponent<HalfView>();
    }
}
