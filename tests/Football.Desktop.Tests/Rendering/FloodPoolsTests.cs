using System.Numerics;
using Football.Game.Content.Stadium;

namespace Football.Desktop.Tests.Rendering;

/// <summary>The floodlights' table at night: the pitch lit by the four towers, brightest under them, darker than by day.</summary>
public sealed class FloodPoolsTests
{
    private static readonly FloodPools Night = new(
        Lamp(0), Lamp(1), Lamp(2), Lamp(3), new Vector3(Lighting.FloodlightIntensity), Lighting.FloodlightReach);

    private static Vector3 Lamp(int i) => WorldFrame.ToRaylib(Lighting.LampHead(Lighting.TowerFeet[i]));

    /// <summary>The light on the grass at a pitch point (world frame, metres).</summary>
    private static float Grass(float x, float z) => Night.At(WorldFrame.ToRaylib(new Vector3(x, 0, z)), Vector3.UnitY).X;

    public static TheoryData<string, float, float> Between => new()
    {
        { "the centre spot", 0, 0 }, { "the middle of a touch line", 0, PitchDimensions.HalfWidth },
        { "the middle of a goal line", PitchDimensions.HalfLength, 0 },
    };

    [Theory, MemberData(nameof(Between))]
    public void Each_corner_under_a_tower_is_brighter_than_the_pitch_between_the_towers(string where, float x, float z)
    {
        float between = Grass(x, z);
        foreach (var foot in Lighting.TowerFeet)
        {
            float corner = Grass(MathF.Sign(foot.X) * PitchDimensions.HalfLength, MathF.Sign(foot.Z) * PitchDimensions.HalfWidth);
            Assert.True(corner > between * 1.3f, $"the corner by the tower at {foot} gets {corner}, {where} {between}");
        }
    }

    [Fact]
    public void The_floodlit_pitch_is_lit_everywhere_but_less_than_the_sunlit_one()
    {
        var day = PitchLook.Day;
        // The sun from its height on flat grass, and the sky's light.
        float sun = day.SunIntensity * MathF.Sin(day.SunEuler.X * MathF.PI / 180f) + day.Ambient.g;
        float sum = 0;
        int n = 0;
        for (float x = -PitchDimensions.HalfLength; x <= PitchDimensions.HalfLength; x += 5)
        for (float z = -PitchDimensions.HalfWidth; z <= PitchDimensions.HalfWidth; z += 5)
        {
            float night = Grass(x, z) + PitchLook.Night.Ambient.g;
            // Even under a tower no brighter than the sun, nowhere dark.
            Assert.True(night >= 0.35f && night <= sun, $"the grass at ({x}, {z}) gets {night} by night, {sun} by day");
            (sum, n) = (sum + night, n + 1);
        }
        Assert.True(sum / n < 0.75f * sun, $"the floodlit pitch gets {sum / n} on average, the sunlit one {sun}");
    }

    /// <summary>Points of the stands (world frame, metres) and the way each faces: the crowd's rows, a roof's underside, a tower.</summary>
    public static TheoryData<string, Vector3, Vector3> InTheStands => new()
    {
        { "the middle of a side stand's crowd", new(0, 5, PitchDimensions.StandSideZ + 6), new(0, 0.5f, -1) },
        { "the end of a side stand by a tower", new(60, 8, PitchDimensions.StandSideZ + 8), new(0, 0.5f, -1) },
        { "the middle of an end stand's crowd", new(PitchDimensions.StandEndX + 6, 5, 0), new(-1, 0.5f, 0) },
        { "a corner stand", new(PitchDimensions.StandEndX + 4, 6, -50), new(-1, 0.5f, 0) },
        { "a side roof's underside", new(-20, 12, PitchDimensions.StandSideZ + 2), new(0, -1, 0) },
        { "a tower's foot", Lighting.TowerFeet[1] + new Vector3(0, 3, 0), Vector3.Normalize(-Lighting.TowerFeet[1]) },
    };

    [Theory, MemberData(nameof(InTheStands))]
    public void The_stands_get_only_the_spill_of_the_floodlights(string where, Vector3 point, Vector3 facing)
    {
        var at = WorldFrame.ToRaylib(point);
        var normal = Vector3.Normalize(WorldFrame.ToRaylib(facing));
        var spilt = Night.At(at, normal).X;
        // What the lamps would give there were it inside their beams: the spill is that share of it at the most.
        float full = spilt / FloodPools.InBeam(at);
        Assert.True(FloodPools.InBeam(at) <= Lighting.FloodlightSpill + 1e-6f, $"{where} is in the beams ({FloodPools.InBeam(at)})");
        Assert.True(spilt <= Lighting.FloodlightSpill * full + 1e-6f && spilt < 0.25f * Grass(0, 0), $"{where} gets {spilt}, the centre spot {Grass(0, 0)}");
    }

    [Fact]
    public void The_whole_pitch_and_the_boards_lie_in_the_beams()
    {
        foreach (var (x, z) in new[] { (0f, 0f), (PitchDimensions.HalfLength, PitchDimensions.HalfWidth), (-PitchDimensions.BoardsEndX, PitchDimensions.BoardsSideZ) })
            Assert.Equal(1f, FloodPools.InBeam(WorldFrame.ToRaylib(new Vector3(x, 1, z))));
    }

    /// <summary>The ground map read as the ground's program reads it: bilinear between texel centres, its edge kept beyond.</summary>
    private static float FromMap(float[] map, Vector4 area, Vector3 at)
    {
        float u = (at.X * area.X + area.Z) * FloodPools.MapSize - 0.5f, v = (at.Z * area.Y + area.W) * FloodPools.MapSize - 0.5f;
        int c0 = (int)MathF.Floor(u), r0 = (int)MathF.Floor(v);
        float fu = u - c0, fv = v - r0;
        float T(int c, int r) => map[Math.Clamp(r, 0, FloodPools.MapSize - 1) * FloodPools.MapSize + Math.Clamp(c, 0, FloodPools.MapSize - 1)];
        return float.Lerp(float.Lerp(T(c0, r0), T(c0 + 1, r0), fu), float.Lerp(T(c0, r0 + 1), T(c0 + 1, r0 + 1), fu), fv);
    }

    [Fact]
    public void The_ground_map_gives_the_ground_what_the_lamps_give_it()
    {
        var map = Night.GroundMap();
        var area = Night.MapArea;
        var half = Night.MapHalfSize;
        Assert.True(half.X >= PitchDimensions.GroundHalfLength && half.Y >= PitchDimensions.GroundHalfWidth, $"the map covers {half}");
        float worst = 0f;
        // The whole ground, the beams' edge included, every 0.7 m (off the texels' centres), both ways round.
        for (float x = -PitchDimensions.GroundHalfLength; x <= PitchDimensions.GroundHalfLength; x += 0.7f)
        for (float z = -PitchDimensions.GroundHalfWidth; z <= PitchDimensions.GroundHalfWidth; z += 0.7f)
        {
            var at = WorldFrame.ToRaylib(new Vector3(x, 0, z));
            float lamps = Night.At(at, Vector3.UnitY).X / Lighting.FloodlightIntensity;
            worst = Math.Max(worst, MathF.Abs(FromMap(map, area, at) - lamps));
        }
        // Worst just past the beams' edge, where the light bends between two texels: a fortieth of the lamps' light
        // there is about two steps of the screen's colours on the grass, on a strip behind the boards.
        Assert.True(worst < 0.025f, $"the map is out by up to {worst} of the lamps' colour");
    }

    [Fact]
    public void By_day_there_are_no_pools()
    {
        Assert.False(FloodPools.None.On);
        Assert.Equal(Vector3.Zero, FloodPools.None.At(Vector3.Zero, Vector3.UnitY));
        Assert.True(Night.On);
    }
}
