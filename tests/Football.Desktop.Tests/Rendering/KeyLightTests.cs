using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Light = Football.Engine.Light;

namespace Football.Desktop.Tests.Rendering;

/// <summary>The switched-on lights of a frame folded into the one key light and the ambient the surface program takes.</summary>
public sealed class KeyLightTests : IDisposable
{
    public void Dispose() => ButtonAction._matchDayNightThemeIndex = -1;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void One_light_is_the_key_light_itself_and_adds_no_ambient()
    {
        var d = Vector3.Normalize(new Vector3(0.3f, -0.8f, 0.5f));
        var key = KeyLight.Fold([(d, new Vector3(0.75f, 0.72f, 0.66f))]);
        Near(d, key.Direction);
        Near(new Vector3(0.75f, 0.72f, 0.66f), key.Color);
        Near(Vector3.Zero, key.Ambient);
        Assert.Equal(KeyLighting.None, KeyLight.Fold([]));
    }

    [Fact]
    public void Four_corner_floodlights_light_from_above_and_from_every_side()
    {
        var c = new Vector3(0.3f);
        var lights = new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) }
            .Select(s => (Vector3.Normalize(new Vector3(s.Item1 * 71f, -35.5f, s.Item2 * 53f)), c)).ToArray();
        var key = KeyLight.Fold(lights);
        Near(-Vector3.UnitY, key.Direction);
        float down = 35.5f / new Vector3(71f, 35.5f, 53f).Length();
        // The grass gets from the key light what the four give it together.
        Near(c * 4 * down, key.Color);
        Near(c * 4 * MathF.Sqrt(1 - down * down) / MathF.PI, key.Ambient);
        // Two lights that face each other straight across still light from above, not from nowhere.
        var across = KeyLight.Fold([(Vector3.UnitX, c), (-Vector3.UnitX, c)]);
        Near(-Vector3.UnitY, across.Direction);
        Near(Vector3.Zero, across.Color);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void The_match_is_lit_by_the_sun_by_day_and_by_the_floodlights_at_night(int theme)
    {
        ButtonAction._matchDayNightThemeIndex = theme;
        var rt = new Runtime(seed: 3);
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchScene.Name);
        rt.Step(1f / 60f);
        var key = KeyLight.Of(rt);
        var sun = rt.Find("Sun")!.GetComponent<Light>()!;
        if (theme != 1)
        {
            Near(Vector3.Normalize(WorldFrame.ToRaylib(sun.transform.forward)), key.Direction);
            Near(new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity, key.Color);
            Near(Vector3.Zero, key.Ambient);
            return;
        }
        // From high above the pitch, bright enough to light it, and from the sides for the players.
        Assert.True(key.Direction.Y < -0.95f, $"key light {key.Direction}");
        Assert.True(key.Color.Y > 0.4f && key.Ambient.Y > 0.3f, $"key {key.Color}, side {key.Ambient}");
        Assert.NotEqual(Vector3.Normalize(WorldFrame.ToRaylib(sun.transform.forward)), key.Direction);
    }
}
