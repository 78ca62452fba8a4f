using Football.Engine;
using Football.Game.Rules;

namespace Football.Game.Scenes;

/// <summary>
/// The crowd and the small behaviours of "MatchScene": every stand section runs its supporters, the
/// advert cubes turn, the airship circles the stadium, the captain's marker follows the user's kick-off
/// taker, the "LIVE" sign pulses and the team name images show the chosen teams.
/// </summary>
internal static class MatchSceneCrowd
{
    /// <summary>The airship's orbit axis (straight up).</summary>
    private static readonly System.Numerics.Vector3 OrbitAxis = new(0, 1, 0);

    internal static void Wire(Runtime runtime, MatchLayout layout)
    {
        int seed = layout.Options.CrowdSeed;
        foreach (var section in layout.CrowdSections)
            section.AddComponent<AudienceSection>().seed = seed++;

        var d = layout.Decorations;
        foreach (var cube in d.AdvertCubes) cube.AddComponent<Rotator>();
        var orbit = d.Airship.AddComponent<aaa>();
        orbit.pivot = d.AirshipPivot.transform;
        (orbit.x, orbit.y, orbit.z) = (OrbitAxis.X, OrbitAxis.Y, OrbitAxis.Z);
        d.CaptainMarker.AddComponent<getplayer>().player = layout.KickOffTaker.gameObject.transform;
        d.LiveDot.AddComponent<pingggg>();
        d.UserTeamName.AddComponent<teamname_script>();
        d.ComputerTeamName.AddComponent<tnscript>();
    }
}
