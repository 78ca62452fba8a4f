using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The sky, the two light rigs and the floodlight towers of a look. Each rig holds its lights and the lamp faces
/// that go with them: "DayLights" the sun and the lamps switched off, "NightLights" a faint fill, the four
/// floodlights, the lit lamps and their glow.
/// </summary>
public sealed record StadiumLights(SkyMaterial DaySky, SkyMaterial NightSky, GameObject DayLights, GameObject NightLights,
    Light Sun, IReadOnlyList<Light> Floodlights, GameObject Towers, Material LampMaterial, Material LampGlow);

/// <summary>
/// Builds the sky of the day and of the night, the sun (in the rig "DayLights"), a floodlight tower at each
/// corner, and the floodlights themselves (in the rig "NightLights"). The stadium is dressed in
/// <c>look</c> until the theme behaviours of the match dress it for the day/night choice.
/// </summary>
public static class Lighting
{
    public static readonly IReadOnlyList<Vector3> TowerFeet =
    [
        new(-71, 0, 53), new(71, 0, 53), new(-71, 0, -53), new(71, 0, -53),
    ];

    public const float TowerHeight = 34f;

    /// <summary>
    /// One floodlight: its strength, and its reach (the distance at which its light has fallen to half). Each lights
    /// the grass from its corner, brightest under its tower and fading towards the middle and the other towers, so the
    /// floodlit pitch stays darker than the sunlit one; a standing player is lit from every side.
    /// </summary>
    public const float FloodlightIntensity = 1.25f, FloodlightReach = 60f;

    /// <summary>
    /// Where the floodlights' beams fall: they are aimed inside the advertising boards (half length and half width of
    /// that box), fade over <see cref="FloodlightBeamEdge"/> metres beyond it, and outside it (the stands, the crowd, the
    /// towers) only <see cref="FloodlightSpill"/> of their light spills, so the stands stay in the dark.
    /// </summary>
    public const float FloodlightBeamHalfLength = PitchDimensions.BoardsEndX, FloodlightBeamHalfWidth = PitchDimensions.BoardsSideZ;
    public const float FloodlightBeamEdge = 4f, FloodlightSpill = 0.1f;

    public static SkyMaterial Sky(PitchLook look) =>
        new($"{look.Name} sky", look.SkyTop, look.SkyHorizon, look.SkyGround) { stars = look.Stars, ambientColor = look.Ambient };

    public static StadiumLights Build(Runtime runtime, PitchLook look)
    {
        var day = PitchLook.Day;
        var night = PitchLook.Night;
        var daySky = Sky(day);
        var nightSky = Sky(night);
        var rs = runtime.RenderSettings;
        rs.skybox = look.FloodlightsOn ? nightSky : daySky;
        rs.fog = false;
        rs.UpdateEnvironment();

        var (towers, lamps) = Towers(runtime);
        var dayRig = new GameObject(runtime, "DayLights");
        var sun = DirectionalLight(runtime, dayRig, "Sun", day);
        Lamps(runtime, dayRig, "FloodlightLampsOff", lamps, day.LampColour);
        var nightRig = new GameObject(runtime, "NightLights");
        // A faint cool fill from high up (the night sky and the glow of the stands); the floodlights do the rest.
        var fill = DirectionalLight(runtime, nightRig, "FloodlightFill", night);
        var floods = new List<Light> { fill };
        for (int i = 0; i < TowerFeet.Count; i++)
        {
            var go = new GameObject(runtime, $"Floodlight {i + 1}", nightRig.transform);
            go.transform.position = LampHead(TowerFeet[i]);
            go.transform.LookAt(new Vector3(0, 0, 0));
            var l = go.AddComponent<Light>();
            l.type = LightType.Spot;
            l.color = night.LampColour;
            l.intensity = FloodlightIntensity;
            l.range = FloodlightReach;
            floods.Add(l);
        }
        var lampMaterial = Lamps(runtime, nightRig, "FloodlightLamps", lamps, night.LampColour);
        var glow = Glow(runtime, nightRig, night.LampColour);

        bool nightOn = look.FloodlightsOn;
        sun.enabled = !nightOn;
        foreach (var l in floods) l.enabled = nightOn;
        dayRig.transform.localScale = nightOn ? Vector3.Zero : Vector3.One;
        nightRig.transform.localScale = nightOn ? Vector3.One : Vector3.Zero;
        return new StadiumLights(daySky, nightSky, dayRig, nightRig, sun, floods, towers, lampMaterial, glow);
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

    /// <summary>How a lamp bank is turned: facing the middle of the pitch, tilted down towards it.</summary>
    private static Quaternion LampTurn(Vector3 foot) =>
        MathX.LookRotation(Vector3.Normalize(new Vector3(-foot.X, 0, -foot.Z))) * MathX.Euler(20, 0, 0);

    /// <summary>All four towers as one mesh, and the mesh of their lamp faces (the rigs show it lit or not).</summary>
    private static (GameObject Towers, Mesh Lamps) Towers(Runtime runtime)
    {
        var steel = new MeshBuilder(keepReadable: false);
        var lamps = new MeshBuilder(keepReadable: false);
        var grey = new Color(0.58f, 0.60f, 0.63f);
        foreach (var foot in TowerFeet)
        {
            steel.TaperedBox(foot, new Vector2(1.8f, 1.8f), foot + new Vector3(0, TowerHeight, 0), new Vector2(0.8f, 0.8f), grey,
                faces: BoxFaces.All & ~BoxFaces.Bottom & ~BoxFaces.Top);
            var head = LampHead(foot);
            var q = LampTurn(foot);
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
        return (go, lamps.ToMesh("Floodlight lamps"));
    }

    /// <summary>The lamp faces in one rig, unlit (they are the light), in the colour of that rig's lamps.</summary>
    private static Material Lamps(Runtime runtime, GameObject rig, string name, Mesh mesh, Color colour)
    {
        var go = new GameObject(runtime, name, rig.transform);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        var material = new Material("Lamps", colour, shader: ShaderKind.Unlit);
        r.material = material;
        return material;
    }

    /// <summary>Half the width and height of the halo round a lamp bank (9 by 4.2 m), in metres.</summary>
    public const float GlowHalfWidth = 14f, GlowHalfHeight = 10f;

    /// <summary>A soft halo in front of each lit lamp bank: a see-through quad that only gives off light.</summary>
    private static Material Glow(Runtime runtime, GameObject rig, Color colour)
    {
        var b = new MeshBuilder(keepReadable: false);
        foreach (var foot in TowerFeet)
        {
            var q = LampTurn(foot);
            // Half again as wide and high as the lamp bank on either side: a halo round it against the night sky.
            var right = MathX.Rotate(q, Vector3.UnitX) * GlowHalfWidth;
            var up = MathX.Rotate(q, Vector3.UnitY) * GlowHalfHeight;
            var c = LampHead(foot) + MathX.Rotate(q, new Vector3(0, 0, 0.9f));
            b.Quad(c - right - up, c + right - up, c + right + up, c - right + up, Color.white, MathX.Rotate(q, Vector3.UnitZ),
                new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        }
        var go = new GameObject(runtime, "FloodlightGlow", rig.transform);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = b.ToMesh("Floodlight glow");
        var material = new Material("Lamp glow", new Color(0, 0, 0, 0.9f), GlowPicture(), ShaderKind.Transparent)
        {
            emission = colour,
        };
        r.material = material;
        return material;
    }

    /// <summary>A white picture whose opacity falls off from the middle towards the edges.</summary>
    private static Texture2D GlowPicture()
    {
        const int size = 64;
        // Painted when first drawn: a headless match never paints it.
        return Texture2D.PaintedOnUse(size, size, "Lamp glow", tex =>
        {
            for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Bright round the lamps, fading out well before the quad's edges.
                float a = MathF.Pow(Math.Clamp(1 - d, 0, 1), 2.2f);
                tex.Pixels[y * size + x] = new Color(1, 1, 1, a);
            }
        });
    }
}
