using System.Numerics;
using Football.Engine;
using Football.Game.Content.Shapes;

namespace Football.Game.Content.Stadium;

/// <summary>The sky, the two light rigs and the floodlight towers of a look.</summary>
public sealed record StadiumLights(SkyMaterial DaySky, SkyMaterial NightSky, GameObject DayLights, GameObject NightLights,
    Light Sun, IReadOnlyList<Light> Floodlights, GameObject Towers, Material LampMaterial);

/// <summary>
/// Builds the sky, the sun (in the rig "DayLights"), a floodlight tower at each corner with its
/// lamps, and the floodlights themselves (in the rig "NightLights", switched off until a night
/// match asks for them).
/// </summary>
public static class Lighting
{
    public static readonly IReadOnlyList<Vector3> TowerFeet =
    [
        new(-71, 0, 53), new(71, 0, 53), new(-71, 0, -53), new(71, 0, -53),
    ];

    public const float TowerHeight = 34f;

    public static SkyMaterial Sky(PitchLook look) =>
        new($"{look.Name} sky", look.SkyTop, look.SkyHorizon, look.SkyGround) { stars = look.Stars };

    public static StadiumLights Build(Runtime runtime, PitchLook look)
    {
        var day = PitchLook.Day;
        var night = PitchLook.Night;
        var daySky = Sky(day);
        var nightSky = Sky(night);
        var rs = runtime.RenderSettings;
        rs.skybox = look.FloodlightsOn ? nightSky : daySky;
        rs.ambientLight = look.Ambient;
        rs.fog = false;
        rs.UpdateEnvironment();

        var dayRig = new GameObject(runtime, "DayLights");
        var sun = DirectionalLight(runtime, dayRig, "Sun", day);
        var nightRig = new GameObject(runtime, "NightLights");
        // The renderer lights the scene by one directional light: at night a cool fill stands in
        // for the sum of the floodlights.
        var fill = DirectionalLight(runtime, nightRig, "FloodlightFill", night);
        var floods = new List<Light> { fill };
        var (towers, lampMaterial) = Towers(runtime, look);
        for (int i = 0; i < TowerFeet.Count; i++)
        {
            var head = LampHead(TowerFeet[i]);
            var go = new GameObject(runtime, $"Floodlight {i + 1}", nightRig.transform);
            go.transform.position = head;
            go.transform.LookAt(new Vector3(0, 0, 0));
            var l = go.AddComponent<Light>();
            l.type = LightType.Spot;
            l.color = night.LampColour;
            l.intensity = 1.2f;
            l.range = 160f;
            floods.Add(l);
        }
        bool nightOn = look.FloodlightsOn;
        sun.enabled = !nightOn;
        foreach (var l in floods) l.enabled = nightOn;
        dayRig.transform.localScale = nightOn ? Vector3.Zero : Vector3.One;
        nightRig.transform.localScale = nightOn ? Vector3.One : Vector3.Zero;
        return new StadiumLights(daySky, nightSky, dayRig, nightRig, sun, floods, towers, lampMaterial);
    }

    private static Light DirectionalLight(Runtime runtime, GameObject rig, string name, PitchLook look)
    {
        var go = new GameObject(runtime, name, rig.transform);
        go.transform.rotation = MathX.Euler(look.SunEuler);
        var l = go.AddComponent<Light>();
        l.type = LightType.Directional;
        l.color = look.SunColour;
        l.intensity = look.SunIntensity;
        return l;
    }

    /// <summary>The middle of the lamp bank on top of the tower standing at <paramref name="foot"/>.</summary>
    public static Vector3 LampHead(Vector3 foot) => foot + new Vector3(0, TowerHeight + 1.5f, 0);

    /// <summary>All four towers as one mesh, and their lamp faces as a second, unlit one (a child).</summary>
    private static (GameObject Towers, Material Lamps) Towers(Runtime runtime, PitchLook look)
    {
        var steel = new ShapeBuilder();
        var lamps = new ShapeBuilder();
        var grey = new Color(0.58f, 0.60f, 0.63f);
        foreach (var foot in TowerFeet)
        {
            steel.TaperedBox(foot, new Vector2(1.8f, 1.8f), foot + new Vector3(0, TowerHeight, 0), new Vector2(0.8f, 0.8f), grey,
                faces: BoxFaces.All & ~BoxFaces.Bottom & ~BoxFaces.Top);
            var head = LampHead(foot);
            var towardsPitch = Vector3.Normalize(new Vector3(-foot.X, 0, -foot.Z));
            var q = MathX.LookRotation(towardsPitch) * MathX.Euler(20, 0, 0);
            steel.Box(head, new Vector3(9f, 4.2f, 0.8f), grey, q);
            // A grid of lamps on the face towards the pitch.
            var right = MathX.Rotate(q, Vector3.UnitX);
            var up = MathX.Rotate(q, Vector3.UnitY);
            var face = head + MathX.Rotate(q, new Vector3(0, 0, 0.42f));
            for (int row = 0; row < 3; row++)
            for (int col = 0; col < 6; col++)
            {
                var c = face + right * (-3.6f + col * 1.44f) + up * (-1.35f + row * 1.35f);
                var half = right * 0.55f + up * 0.5f;
                var halfSide = right * 0.55f - up * 0.5f;
                lamps.Quad(c - half, c + halfSide, c + half, c - halfSide, Color.white, MathX.Rotate(q, Vector3.UnitZ));
            }
        }
        var go = new GameObject(runtime, "FloodlightTowers");
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = steel.ToMesh("Floodlight towers");
        r.material = new Material("Steel", Color.white);
        var lampGo = new GameObject(runtime, "FloodlightLamps", go.transform);
        var lr = lampGo.AddComponent<MeshRenderer>();
        lr.mesh = lamps.ToMesh("Floodlight lamps");
        var lampMaterial = new Material("Lamps", look.LampColour, shader: ShaderKind.Unlit);
        lr.material = lampMaterial;
        return (go, lampMaterial);
    }
}
