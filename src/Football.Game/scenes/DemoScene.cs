/*
 * Sets up a whole scene in one call to Build: sky, fog and sun first, then the pitch, the figure
 * and the ball, then the camera and the titles. The meshes, the grass picture and the click sound
 * are computed in code, with fixed random seeds so that the noise repeats from run to run. Build
 * keeps no reference to what it makes; a DemoBehaviour receives the figure's transform and the
 * click's audio source and works with them from then on. GrassTexture, BuildFigure and ClickSound
 * are public and can be used without Build.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// A small show scene for the desktop program: a player in kit turning slowly on a mown pitch
/// under a day sky, the game's title in three languages and a button that clicks.
/// </summary>
public static class DemoScene
{
    public static readonly Color KitColor = new(0.82f, 0.1f, 0.12f);
    private static readonly Color Skin = new(0.87f, 0.67f, 0.52f);
    private static readonly Color Shorts = new(0.95f, 0.95f, 0.95f);
    /// <summary>
    /// Fixed at the same red as KitColor: a figure built with another kit colour still gets these
    /// socks.
    /// </summary>
    private static readonly Color Socks = new(0.82f, 0.1f, 0.12f);
    private static readonly Color Boots = new(0.08f, 0.08f, 0.08f);
    private static readonly Color Hair = new(0.16f, 0.1f, 0.06f);
    private static readonly Color Armband = new(1f, 0.85f, 0.1f);

    public const string ArabicTitle = "كرة القدم";
    public const string FrenchTitle = "Football — Coupe Internationale";

    public static void Build(Runtime runtime)
    {
        var rs = runtime.RenderSettings;
        // Reset has to come before the assignments below, or it would undo them.
        rs.Reset();
        rs.skybox = new SkyMaterial("Day Sky", new Color(0.22f, 0.45f, 0.85f), new Color(0.72f, 0.84f, 0.95f),
            new Color(0.35f, 0.42f, 0.3f));
        rs.ambientLight = new Color(0.42f, 0.45f, 0.5f);
        rs.fog = true;
        // The same colour as the sky's second one, so distant grass fades towards a colour the sky
        // also has.
        rs.fogColor = new Color(0.72f, 0.84f, 0.95f);
        rs.fogStart = 30f;
        rs.fogEnd = 120f;
        // Called after the sky, light and fog values are set, so that it works from the new ones.
        rs.UpdateEnvironment();

        var sun = new GameObject(runtime, "Sun");
        sun.transform.rotation = MathX.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 1.05f;

        BuildPitch(runtime);
        var figure = BuildFigure(runtime, KitColor);

        var ball = new GameObject(runtime, "Ball");
        // The height equals the ball's radius of 0.11, so it rests on the ground at y = 0.
        ball.transform.position = new Vector3(0.9f, 0.11f, 0.35f);
        AddRenderer(ball, new MeshBuilder().AddSphere(Vector3.Zero, 0.11f, Color.white, 8, 12).ToMesh("Ball"),
            new Material("Ball", Color.white));

        var cam = new GameObject(runtime, "Main Camera");
        cam.tag = "MainCamera";
        cam.transform.position = new Vector3(0f, 1.75f, -4.6f);
        // Needs the position set first, since the direction is worked out from it. The view drops
        // 0.5 over 4.6 units, about 6 degrees downwards. The figure faces +z, so it starts with
        // its back to this camera.
        cam.transform.LookAt(new Vector3(0f, 1.25f, 0f));
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 45f;

        // Carries the behaviour and its sound only; each title below is an object of its own.
        var ui = new GameObject(runtime, "Titles");
        // The three title rows touch without overlapping: 0.03 to 0.13, 0.13 to 0.22 and 0.22 to
        // 0.29 of the screen height.
        AddText(runtime, "Title", "Football", new Rect(0, 0.03f, 1, 0.1f), 44, true);
        AddText(runtime, "Arabic Title", ArabicShaping.Shape(ArabicTitle, false, false), new Rect(0, 0.13f, 1, 0.09f), 34, false);
        AddText(runtime, "French Title", FrenchTitle, new Rect(0, 0.22f, 1, 0.07f), 26, false);

        var demo = ui.AddComponent<DemoBehaviour>();
        demo.figure = figure.transform;
        demo.click = ui.AddComponent<AudioSource>();
        demo.click.clip = ClickSound();
    }

    private static void BuildPitch(Runtime runtime)
    {
        var grass = new GameObject(runtime, "Grass");
        // Ten repeats over 160 units make each copy of the picture 16 units long, so each mown
        // band is 8 units wide.
        var material = new Material("Grass", Color.white, GrassTexture()) { mainTextureScale = new Vector2(10, 10) };
        AddRenderer(grass, new MeshBuilder().AddPlane(Vector3.Zero, 160f, 160f, Color.white).ToMesh("Grass"), material);

        var line = new GameObject(runtime, "Halfway Line");
        // Lifted 0.01 above the grass, because two surfaces at the same height would flicker
        // through each other. One line runs along x at z = 3.5, the other along z at x = -6.
        var lines = new MeshBuilder()
            .AddPlane(new Vector3(0, 0.01f, 3.5f), 160f, 0.12f, Color.white)
            .AddPlane(new Vector3(-6f, 0.01f, 0f), 0.12f, 160f, Color.white)
            .ToMesh("Lines");
        // Unlit, so the lines keep their brightness whatever the sun's angle.
        AddRenderer(line, lines, new Material("Lines", new Color(0.95f, 0.95f, 0.95f), null, ShaderKind.Unlit));
    }

    /// <summary>Grass with mowing stripes: two bands of green with a little noise.</summary>
    public static Texture2D GrassTexture()
    {
        const int size = 128;
        // Repeat must be on for the tiling in BuildPitch to work.
        var tex = new Texture2D(size, size, "Grass") { repeat = true, filterMode = FilterMode.Bilinear };
        var rnd = new Random(11);
        var light = new Color(0.33f, 0.62f, 0.22f);
        var dark = new Color(0.25f, 0.5f, 0.17f);
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var c = y < size / 2 ? light : dark;
            // One factor between 0.9 and 1.1 scales all three channels, so the brightness varies
            // but the hue does not. The largest result, 0.62 * 1.1 = 0.682, stays below 1.
            float n = 0.9f + 0.2f * (float)rnd.NextDouble();
            tex.SetPixel(x, y, new Color(c.r * n, c.g * n, c.b * n));
        }
        tex.Apply();
        return tex;
    }

    /// <summary>A player of a few parts, facing +z, feet on the ground; the right arm wears the armband.</summary>
    public static GameObject BuildFigure(Runtime runtime, Color kit)
    {
        // The parts are children of this object, so turning it turns the whole figure.
        var figure = new GameObject(runtime, "Player");
        // Parts of several colours carry them in their vertex colours over a white material.
        var plain = new Material("Player", Color.white);
        // The torso has white vertices and takes its colour from this material; the sleeves carry
        // the kit colour in their vertices instead, as they share a mesh with the skin.
        var kitMat = new Material("Kit", kit);

        // Neighbouring parts overlap so that no gap shows: the torso spans y 1.0 to 1.6 and the
        // shorts 0.79 to 1.05.
        Part(figure, "Torso", new MeshBuilder().AddBox(new Vector3(0, 1.3f, 0), new Vector3(0.46f, 0.6f, 0.26f), Color.white), kitMat);
        Part(figure, "Shorts", new MeshBuilder().AddBox(new Vector3(0, 0.92f, 0), new Vector3(0.44f, 0.26f, 0.27f), Shorts), plain);
        // The hair is a slightly larger sphere set 0.04 higher and 0.02 back, which covers the
        // crown and leaves the face showing towards +z.
        Part(figure, "Head", new MeshBuilder()
            .AddSphere(new Vector3(0, 1.75f, 0), 0.13f, Skin, 6, 10)
            .AddSphere(new Vector3(0, 1.79f, -0.02f), 0.132f, Hair, 6, 10)
            .AddCylinder(new Vector3(0, 1.6f, 0), 0.06f, 0.1f, Skin, 6), plain);
        // Each x offset is multiplied by side, so one set of numbers builds both mirrored halves.
        foreach (var side in new[] { -1f, 1f })
        {
            string name = side > 0 ? "Right" : "Left";
            // From the top: bare leg 0.80 to 0.44, sock 0.47 to 0.07, boot 0.08 to 0. The boot is
            // moved 0.04 towards +z so that the toe sticks out in front.
            var leg = new MeshBuilder()
                .AddCylinder(new Vector3(0.11f * side, 0.62f, 0), 0.085f, 0.36f, Skin, 8)
                .AddCylinder(new Vector3(0.11f * side, 0.27f, 0), 0.075f, 0.4f, Socks, 8)
                .AddBox(new Vector3(0.11f * side, 0.04f, 0.04f), new Vector3(0.12f, 0.08f, 0.26f), Boots);
            Part(figure, name + " Leg", leg, plain);

            var tilt = MathX.Euler(0, 0, -8f * side);
            var arm = new MeshBuilder()
                .AddCylinder(new Vector3(0.3f * side, 1.43f, 0), 0.065f, 0.26f, kit, 8, tilt)
                .AddCylinder(new Vector3(0.33f * side, 1.13f, 0), 0.05f, 0.36f, Skin, 8, tilt)
                .AddSphere(new Vector3(0.355f * side, 0.92f, 0), 0.06f, Skin, 4, 8);
            // The radius of 0.07 just clears the sleeve's 0.065; any smaller and the band would
            // vanish inside it. It shares the sleeve's tilt to sit evenly round it.
            if (side > 0) arm.AddCylinder(new Vector3(0.3f * side, 1.45f, 0), 0.07f, 0.07f, Armband, 8, tilt);
            Part(figure, name + " Arm", arm, plain);
        }
        return figure;
    }

    private static void Part(GameObject figure, string name, MeshBuilder builder, Material material) =>
        AddRenderer(figure.CreateChild(name), builder.ToMesh(name), material);

    private static void AddRenderer(GameObject go, Mesh mesh, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }

    private static void AddText(Runtime runtime, string name, string text, Rect rect, float size, bool bold)
    {
        var go = new GameObject(runtime, name);
        var t = go.AddComponent<UIText>();
        t.text = text;
        t.anchorRect = rect;
        t.fontSize = size;
        t.bold = bold;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = Color.white;
        // Keeps the titles from taking clicks meant for something beneath them.
        t.raycastTarget = false;
    }

    /// <summary>A short click: a few milliseconds of decaying noise over a high tick.</summary>
    public static AudioClip ClickSound()
    {
        const int rate = 44100;
        // 30 ms of sound: 44100 * 30 / 1000 = 1323 samples. Multiplying first matters, as 30 /
        // 1000 is 0 in integers.
        var samples = new float[rate * 30 / 1000];
        var rnd = new Random(5);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            // Falls to about 37% after 4 ms and below 0.1% by 30 ms, so the clip ends without an
            // audible cut.
            float env = MathF.Exp(-t / 0.004f);
            float noise = (float)rnd.NextDouble() * 2f - 1f;
            float tick = MathF.Sin(MathF.Tau * 2200f * t);
            // The weights add up to 1, so the mix already lies within -1 to 1 and the clamp only
            // guards the limits.
            samples[i] = Math.Clamp((0.55f * noise + 0.45f * tick) * env, -1f, 1f);
        }
        return new AudioClip("Click", samples, rate);
    }
}
