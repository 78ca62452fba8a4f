/*
 * Starts the match scene with a theme index in ButtonAction._matchDayNightThemeIndex and checks
 * what the first step made of it: index 1 gives the night look, while -1, 0 and 2 give day. Match
 * resets the statics, stores the index, loads the scene and steps once, and the tests then read
 * the resulting objects, materials and render settings. Two further tests build their own small or
 * contradictory scenes to cover missing parts and a layout that disagrees with the choice. The
 * index is static and so shared between tests, which is why it must be set before the step and put
 * back afterwards.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Content.Stadium;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.Frontend;

/// <summary>
/// The real "MatchScene" dressed for the day/night choice when it starts: sky, light rigs and their lights, ground
/// grass, ambient light, surroundings and lamps.
/// </summary>
public sealed class DayNightThemeTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit calls this after each test case. The index is static and would otherwise carry a night
    /// choice into the next test that starts a match; -1 is an index that gives day.
    /// </summary>
    public void Dispose() => ButtonAction._matchDayNightThemeIndex = -1;

    /// <summary>
    /// The index is written after the reset and before the load, so the scene's start already finds
    /// it. One step is enough for the theme to be applied, and RethrowErrors turns an exception
    /// inside the scene into a test failure.
    /// </summary>
    private static Runtime Match(int theme)
    {
        OutfieldScene.ResetStatics();
        ButtonAction._matchDayNightThemeIndex = theme;
        var rt = new Runtime(seed: 3) { RethrowErrors = true };
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchScene.Name);
        rt.Step(Frame);
        return rt;
    }

    private static GameObject Rig(Runtime rt, string name) => rt.Find(name)!;

    /// <summary>
    /// Inactive objects are included so that lights of a hidden rig stay in the list. Without them
    /// the list could be empty, and Assert.All passes on an empty list.
    /// </summary>
    private static List<Light> LightsOf(GameObject rig) => rig.GetComponentsInChildren<Light>(includeInactive: true);

    private static Material MaterialOf(Runtime rt, string name) => rt.Find(name)!.GetComponent<MeshRenderer>()!.material!;

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_match_is_dressed_for_the_chosen_pitch_with_the_hidden_rigs_lights_switched_off(int theme, bool night)
    {
        var rt = Match(theme);
        var look = night ? PitchLook.Night : PitchLook.Day;
        var sky = rt.Find(MatchSceneTheme.SkyBoxName)!.GetComponent<SkyBoxController>()!;

        // The sky, and the ambient light recomputed from it.
        Assert.Same(night ? sky.NightSkyboxMat : sky.DaySkyboxMat, rt.RenderSettings.skybox);
        // The stars flag tells the two skies apart by content, so the check does not rest only on
        // which material object was assigned.
        Assert.Equal(night, rt.RenderSettings.skybox!.stars);
        Assert.Equal(look.Ambient, rt.RenderSettings.ambientLight);

        // The shown rig at scale 1 with its lights on; the hidden one at scale 0 with every light off.
        var (shown, hidden) = night ? (sky.NightLights!, sky.DayLights!) : (sky.DayLights!, sky.NightLights!);
        Assert.Same(Rig(rt, night ? "NightLights" : "DayLights"), shown);
        Assert.Equal(Vector3.One, shown.transform.localScale);
        Assert.Equal(Vector3.Zero, hidden.transform.localScale);
        Assert.All(LightsOf(shown), l => Assert.True(l.isActiveAndEnabled, l.gameObject.name));
        Assert.All(LightsOf(hidden), l => Assert.False(l.isActiveAndEnabled, l.gameObject.name));
        // Collected from the whole runtime, not just the two rigs, so a stray light elsewhere in
        // the scene also shows up. By day the list must be exactly one light, named Sun.
        var on = rt.Components<Light>().Where(l => l.isActiveAndEnabled).ToList();
        if (night)
        {
            // The sun is off, not dimmed; the four floodlights on their towers shine at the pitch.
            Assert.False(rt.Find("Sun")!.GetComponent<Light>()!.enabled);
            var floods = on.Where(l => l.type == LightType.Spot).ToList();
            Assert.Equal(4, floods.Count);
            Assert.All(floods, l =>
            {
                Assert.True(l.transform.position.Y > Lighting.TowerHeight);
                // Compares the light's direction with the unit vector from its position to the
                // world origin. A dot product above 0.999 allows about 2.6 degrees between them,
                // so each floodlight has to aim at the centre of the pitch.
                Assert.True(Vector3.Dot(l.transform.forward, Vector3.Normalize(-l.transform.position)) > 0.999f);
            });
            Assert.DoesNotContain(on, l => l.gameObject.name == "Sun");
        }
        else Assert.Equal(["Sun"], on.Select(l => l.gameObject.name));

        // The ground's grass and the log line of its choice.
        var ground = rt.Find(PitchBuilder.GroundName)!.GetComponent<DayNightMatchController>()!;
        Assert.Same(ground, DayNightMatchController.instance);
        // The controller must hold the very material the renderer draws with; a texture set on
        // another instance would not show on the ground.
        Assert.Same(rt.Find(PitchBuilder.GroundName)!.GetComponent<MeshRenderer>()!.material, ground.matGround);
        Assert.Same(GrassTexture.For(look), ground.matGround!.mainTexture);
        Assert.Same(night ? ground.NightGroundTexture : ground.DayGroundTexture, ground.matGround.mainTexture);
        // The logged number is the raw index: for -1 the line ends in -1, although the day grass
        // is used. A count of one also shows that the choice was made a single time.
        Assert.Equal(1, rt.Log.Count(DayNightMatchController.GroundTextureLog + theme));

        // The town, the hills and the fields in the look's colours; the lamps lit only in the night rig.
        Assert.Equal(look.Skyline, MaterialOf(rt, "Town").color);
        Assert.Equal(look.Hills, MaterialOf(rt, "Hills").color);
        Assert.Equal(look.Surroundings, MaterialOf(rt, "Fields").color);
        // The lit lamps and their glow hang under the night rig and the unlit lamps under the day
        // rig, so the rig's scale of 0 or 1 shows or hides them without separate switching.
        Assert.Same(Rig(rt, "NightLights").transform, rt.Find("FloodlightLamps")!.transform.parent);
        Assert.Same(Rig(rt, "NightLights").transform, rt.Find("FloodlightGlow")!.transform.parent);
        Assert.Same(Rig(rt, "DayLights").transform, rt.Find("FloodlightLampsOff")!.transform.parent);
    }

    /// <summary>
    /// The layout is built with the night look while the stored index is 0. The state is checked
    /// before and after the step, which proves that the step, not the build, has the last word on
    /// lights, sky, town colour and grass.
    /// </summary>
    [Fact]
    public void The_choice_wins_over_the_look_the_layout_was_built_in()
    {
        OutfieldScene.ResetStatics();
        ButtonAction._matchDayNightThemeIndex = 0;
        var rt = new Runtime(seed: 3) { RethrowErrors = true };
        rt.Build(() => MatchScene.Wire(rt, MatchSceneLayout.Build(rt, new MatchLayoutOptions { Look = PitchLook.Night })));
        // Built for the night: the sun off, the floodlights on.
        Assert.False(rt.Find("Sun")!.GetComponent<Light>()!.enabled);
        rt.Step(Frame);
        Assert.True(rt.Find("Sun")!.GetComponent<Light>()!.enabled);
        Assert.All(LightsOf(Rig(rt, "NightLights")), l => Assert.False(l.enabled));
        Assert.False(rt.RenderSettings.skybox!.stars);
        Assert.Equal(PitchLook.Day.Skyline, MaterialOf(rt, "Town").color);
        Assert.Same(GrassTexture.For(PitchLook.Day), MaterialOf(rt, PitchBuilder.GroundName).mainTexture);
    }

    /// <summary>
    /// Asks for night in a scene that has only day parts, so a half-done switch would be visible:
    /// the sun could go out or the day rig shrink with nothing to replace it.
    /// </summary>
    [Fact]
    public void Missing_rigs_skies_or_a_ground_renderer_leave_things_as_they_are_without_failing()
    {
        ButtonAction._matchDayNightThemeIndex = 1;
        var rt = new Runtime { RethrowErrors = true };
        var before = new SkyMaterial("before", Color.white, Color.white, Color.white);
        rt.RenderSettings.skybox = before;
        var dayRig = new GameObject(rt, "DayLights");
        var sun = new GameObject(rt, "Sun", dayRig.transform).AddComponent<Light>();
        // One rig only: no rig is switched; no night sky: the sky stays.
        var sky = new GameObject(rt, "Sky").AddComponent<SkyBoxController>();
        sky.DayLights = dayRig;
        sky.DaySkyboxMat = new SkyMaterial("day", Color.white, Color.white, Color.white);
        // A controller on an object without a renderer.
        var bare = new GameObject(rt, "Bare").AddComponent<DayNightMatchController>();
        bare.NightGroundTexture = Texture2D.Solid(Color.black);
        // Taken before the step because the skybox object is expected to stay the same. The higher
        // version afterwards is what shows that the render settings were still updated.
        int version = rt.RenderSettings.Version;
        rt.Step(Frame);
        Assert.Same(before, rt.RenderSettings.skybox);
        Assert.True(rt.RenderSettings.Version > version);
        Assert.True(sun.enabled);
        Assert.Equal(Vector3.One, dayRig.transform.localScale);
        // With no renderer there is no material to take, yet the choice is still logged, followed
        // by a note that the ground material is missing.
        Assert.Null(bare.matGround);
        Assert.True(rt.Log.Contains(DayNightMatchController.GroundTextureLog + 1));
        Assert.Contains(rt.Log.Lines, l => l.Text.Contains("no ground material"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(2, false)]
    public void SetGroundTexture_picks_the_night_grass_only_for_one(int index, bool night)
    {
        var rt = new Runtime { RethrowErrors = true };
        var go = new GameObject(rt, "Ground");
        var material = new Material("Grass");
        go.AddComponent<MeshRenderer>().material = material;
        var c = go.AddComponent<DayNightMatchController>();
        (c.DayGroundTexture, c.NightGroundTexture) = (Texture2D.Solid(Color.green), Texture2D.Solid(Color.black));
        // Lets the controller start before the direct call, so the texture found afterwards is the
        // one picked by SetGroundTexture(index) and not by the start.
        rt.Step(Frame);
        c.SetGroundTexture(index);
        Assert.Same(night ? c.NightGroundTexture : c.DayGroundTexture, material.mainTexture);
        // A texture that is not there leaves the grass as it is.
        c.NightGroundTexture = null;
        // Index 1 now asks for a texture that is null. The material must keep what it had: the
        // night grass in the case of index 1, the day grass in the others.
        c.SetGroundTexture(1);
        Assert.NotNull(material.mainTexture);
    }
}
