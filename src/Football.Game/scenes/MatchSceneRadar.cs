/*
 * Puts the radar and the steered player's number on one new object and fills their references from
 * the layout, so its camera, ball, figures and dialogs must already be built.
 */
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Match;

namespace Football.Game.Scenes;

/// <summary>The broadcast graphics of the match: the radar at the bottom centre and the steered player's number.</summary>
internal static class MatchSceneRadar
{
    public const string RadarName = "Radar";

    internal static void Wire(Runtime runtime, MatchLayout layout)
    {
        // The first user player that carries a Player component, or null when none does; both
        // components below share it.
        var steering = layout.UserPlayers.Select(p => p.gameObject.GetComponent<Player>()).FirstOrDefault(p => p != null);
        GameObject[] dialogs = [layout.HalfTimeDialog.Panel, layout.MatchEndDialog.Panel];
        var go = new GameObject(runtime, RadarName);

        var radar = go.AddComponent<RadarSystem>();
        radar.matchCamera = layout.MainCamera;
        radar.ball = layout.Ball.transform;
        radar.figures = [.. layout.ComputerPlayers.Select(p => p.Figure), layout.ComputerKeeper,
            .. layout.UserPlayers.Select(p => p.Figure), layout.UserKeeper];
        radar.steering = steering;
        radar.dialogs = dialogs;

        // MatchSceneReplay finds this component by type in the runtime, so it can put the number
        // away only if this ran earlier.
        var number = go.AddComponent<SteeredPlayerNumber>();
        number.matchCamera = layout.MainCamera;
        number.steering = steering;
        number.numbers = layout.UserPlayers.ToDictionary(p => p.gameObject.transform, p => p.Number);
        number.dialogs = dialogs;
    }
}
