using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Figures;

/// <summary>
/// The meshes of one figure's parts, each in its joint's own frame (the joint at the origin, the limb
/// hanging down -y, the face towards +z), smooth skins lofted through sections (<see cref="BodyShapes"/>).
/// Colours are vertex colours, so one plain material serves every part but the shirt: the torso's back
/// half and chest patch, whose picture carries the number (big on the back, small on the front), and the
/// front half on the torso's child "player", which wears the team's kit picture (its plain and trim patches).
/// Every part stays one mesh, so a figure costs the same draws as ever.
/// </summary>
public static class FigureMeshes
{
    private static readonly Color Eye = new(0.08f, 0.07f, 0.07f);
    private static readonly Color EyeWhite = new(0.92f, 0.91f, 0.88f);
    private static readonly Color White = Color.white;
    private static readonly Vector3 X = Vector3.UnitX, Y = Vector3.UnitY, Z = Vector3.UnitZ;


    /// <summary>How finely a part is made: sides round limbs and body, the head's rows and columns, the hair's rows, the face.</summary>
    private sealed record Detail(int LimbSides, int BodySides, int HeadRows, int HeadCols, int HairRows, bool Face);

    /// <summary>As seen close (the celebration, the corner camera); and as seen from the stands' distance, a few pixels tall.</summary>
    private static readonly Detail Near = new(8, 12, 9, 12, 6, true), Far = new(4, 6, 5, 6, 3, false);

    /// <summary>
    /// Builds every part's mesh for a kit and a look; keepers get sleeves and separate gloves. Each mesh carries
    /// its far stand-in (<see cref="Mesh.farMesh"/>), which a renderer draws while the part is seen small.
    /// </summary>
    public static Dictionary<string, Mesh> Build(Kit kit, FigureLook look, bool goalkeeper)
    {
        var m = new Dictionary<string, Mesh>
        {
            [FigureRig.Hips] = Shared(FigureRig.Hips, kit, null, false, d => Hips(kit, d)),
            [FigureRig.Torso] = Shared(FigureRig.Torso, null, null, false, Torso),
            [FigureBuilder.KitPart] = Shared(FigureBuilder.KitPart, null, null, false, Shirt),
            [FigureRig.Head] = Shared(FigureRig.Head, null, look, false, d => Head(look, d)),
            [FigureRig.UpperArmL] = Shared(FigureRig.UpperArmL, kit, look, goalkeeper, d => UpperArm(kit, look, goalkeeper, d)),
            [FigureRig.ForearmL] = Shared(FigureRig.ForearmL, kit, look, goalkeeper, d => Forearm(kit, look, goalkeeper, d)),
            [FigureRig.ThighL] = Shared(FigureRig.ThighL, kit, look, false, d => Thigh(kit, look, d)),
            [FigureRig.ShinL] = Shared(FigureRig.ShinL, kit, look, false, d => Shin(kit, look, d)),
        };
        // Both sides of a limb are the same shape.
        m[FigureRig.UpperArmR] = m[FigureRig.UpperArmL];
        m[FigureRig.ForearmR] = m[FigureRig.ForearmL];
        m[FigureRig.ThighR] = m[FigureRig.ThighL];
        m[FigureRig.ShinR] = m[FigureRig.ShinL];
        if (goalkeeper) m[FigureRig.LeftHand] = m[FigureRig.RightHand] = Shared(FigureRig.LeftHand, kit, null, true, d => Glove(kit, d));
        return m;
    }

    /// <summary>
    /// Part meshes already made, by what each depends on. No behaviour changes a figure's mesh, so every figure
    /// of a team shares those of its kit and look: made once per match, and one copy each on the GPU. The store
    /// is emptied when it grows past a few matches' worth (a cup of many kits).
    /// </summary>
    private static readonly Dictionary<(string Part, Kit? Kit, FigureLook? Look, bool Keeper), Mesh> Made = new();
    private const int MostMade = 400;

    private static Mesh Shared(string part, Kit? kit, FigureLook? look, bool keeper, Func<Detail, Mesh> make)
    {
        lock (Made)
        {
            if (Made.Count >= MostMade) Made.Clear();
            var key = (part, kit, look, keeper);
            if (!Made.TryGetValue(key, out var mesh))
            {
                // Made when first drawn: the rules never read a figure's shape, so a headless match makes none.
                Made[key] = mesh = Mesh.MadeOnUse(part, () => make(Near));
                mesh.farMesh = Mesh.MadeOnUse(part, () => make(Far));
            }
            return mesh;
        }
    }

    private static Mesh Hips(Kit kit, Detail d)
    {
        var b = new MeshBuilder(keepReadable: false);
        var c = kit.Shorts;
        BodyShapes.Loft(b, [Section.At(-0.095f, 0.01f, 0.01f, c), Section.At(-0.085f, 0.10f, 0.07f, c),
            Section.At(-0.06f, 0.160f, 0.105f, c), Section.At(0.02f, 0.178f, 0.118f, c), Section.At(0.115f, 0.166f, 0.112f, c)],
            d.BodySides, X, Z);
        return b.ToMesh("Hips");
    }

    // The shirt's sections from the hem up to the collar: (height, half-width, half-depth, forward shift).
    private static readonly (float Y, float Across, float Deep, float Z)[] ShirtShape =
    [
        (-0.07f, 0.150f, 0.100f, 0), (0.06f, 0.155f, 0.102f, 0), (0.20f, 0.178f, 0.112f, 0.004f), (0.32f, 0.200f, 0.115f, 0.004f),
        (0.40f, 0.222f, 0.106f, 0), (0.438f, 0.168f, 0.090f, -0.004f), (0.455f, 0.088f, 0.066f, 0),
    ];

    /// <summary>The shirt's sections; the last two are the collar in the trim.</summary>
    private static List<Section> ShirtSections()
    {
        var list = ShirtShape.Select(s => Section.At(s.Y, s.Across, s.Deep, White, s.Z)).ToList();
        var top = list[^1];
        list.Add(top with { Uv = ShirtTexture.TrimArea.center });
        list.Add(Section.At(0.478f, 0.064f, 0.056f, White, 0.006f, ShirtTexture.TrimArea.center));
        return list;
    }

    /// <summary>The back half of the shirt, showing the back panel with the number, and the small number on the chest.</summary>
    private static Mesh Torso(Detail d)
    {
        var b = new MeshBuilder(keepReadable: false);
        var sections = ShirtSections();
        float bottom = ShirtShape[0].Y, top = ShirtShape[^1].Y;
        var panel = ShirtTexture.BackPanel;
        // Seen from behind the viewer's right is +x: the picture's u grows from the left side (a = 3/2 pi) to the right (a = pi/2).
        BodyShapes.Loft(b, sections, d.BodySides / 2, X, Z, MathF.PI / 2, MathF.PI * 1.5f, (i, t) => i >= ShirtShape.Length
            ? sections[i].Uv
            : new Vector2(panel.xMin + (1 - t) * panel.width, panel.yMin + (sections[i].Centre.Y - bottom) / (top - bottom) * panel.height));
        if (d.Face) ChestNumber(b, new Vector2(0, 0.29f), new Vector2(0.084f, 0.056f));
        return b.ToMesh("Torso");
    }

    /// <summary>The front half of the shirt in the plain colour of the kit picture, the collar in its trim.</summary>
    private static Mesh Shirt(Detail d)
    {
        var b = new MeshBuilder(keepReadable: false);
        var sections = ShirtSections().Select(s => s.Uv == default ? s with { Uv = ShirtTexture.PlainArea.center } : s).ToList();
        BodyShapes.Loft(b, sections, d.BodySides / 2, X, Z, -MathF.PI / 2, MathF.PI / 2);
        return b.ToMesh("Shirt");
    }

    /// <summary>The small number on the chest, laid on the shirt's front just off its surface.</summary>
    private static void ChestNumber(MeshBuilder b, Vector2 centre, Vector2 size)
    {
        Vector3 On(float x, float y)
        {
            var (across, deep, z) = ShirtAt(y);
            float k = MathF.Max(0, 1 - x * x / (across * across));
            return new Vector3(x, y, z + deep * MathF.Sqrt(k) + 0.004f);
        }
        var r = ShirtTexture.ChestNumber;
        float x0 = centre.X + size.X / 2, x1 = centre.X - size.X / 2, y0 = centre.Y - size.Y / 2, y1 = centre.Y + size.Y / 2;
        // Seen from in front the viewer's right is -x, so the picture's left edge is at +x.
        b.Quad(On(x0, y0), On(x1, y0), On(x1, y1), On(x0, y1), White, Z,
            new(r.xMin, r.yMin), new(r.xMax, r.yMin), new(r.xMax, r.yMax), new(r.xMin, r.yMax));
    }

    private static (float Across, float Deep, float Z) ShirtAt(float y)
    {
        for (int i = 0; i + 1 < ShirtShape.Length; i++)
        {
            var (a, c) = (ShirtShape[i], ShirtShape[i + 1]);
            if (y > c.Y) continue;
            float t = Math.Clamp((y - a.Y) / (c.Y - a.Y), 0, 1);
            return (a.Across + (c.Across - a.Across) * t, a.Deep + (c.Deep - a.Deep) * t, a.Z + (c.Z - a.Z) * t);
        }
        return (ShirtShape[^1].Across, ShirtShape[^1].Deep, ShirtShape[^1].Z);
    }

    // The head: an egg round this centre with these half-sizes, narrower at the jaw.
    private static readonly Vector3 HeadCentre = new(0, 0.186f, 0.012f);
    private static readonly Vector3 HeadRadii = new(0.086f, 0.122f, 0.104f);

    /// <summary>A point of the head's surface in the direction of polar angle <paramref name="theta"/> (0 up) and turn <paramref name="phi"/> (0 the face).</summary>
    private static Vector3 HeadPoint(float theta, float phi, float grow = 1)
    {
        float up = MathF.Cos(theta);
        float jaw = up < 0 ? 1 - 0.22f * -up : 1;
        var d = new Vector3(MathF.Sin(theta) * MathF.Sin(phi) * HeadRadii.X * jaw, up * HeadRadii.Y, MathF.Sin(theta) * MathF.Cos(phi) * HeadRadii.Z * jaw);
        return HeadCentre + d * grow;
    }

    /// <summary>Where the hair ends, from the crown (radians): low over the forehead, lower at the sides, down to the nape at the back.</summary>
    private static float Hairline(float phi) => 1.42f - 0.50f * MathF.Cos(phi);

    private static Mesh Head(FigureLook look, Detail d)
    {
        var b = new MeshBuilder(keepReadable: false);
        BodyShapes.Loft(b, [Section.Round(-0.03f, 0.058f, look.Skin), Section.Round(0.10f, 0.052f, look.Skin)], d.LimbSides, X, Z);
        BodyShapes.Grid(b, d.HeadRows, d.HeadCols, closed: true,
            (i, j) => HeadPoint(MathF.PI * i / (d.HeadRows - 1), MathF.Tau * j / d.HeadCols), _ => HeadCentre, (_, _) => look.Skin, (_, _) => default);
        // The hair: a cap over the crown down to the hairline, thicker on top and thin where it meets the skin.
        BodyShapes.Grid(b, d.HairRows, d.HeadCols, closed: true,
            (i, j) =>
            {
                float phi = MathF.Tau * j / d.HeadCols, t = (float)i / (d.HairRows - 1);
                return HeadPoint(Hairline(phi) * t, phi, 1.08f - 0.05f * t);
            },
            _ => HeadCentre, (_, _) => look.Hair, (_, _) => default);
        // The face, laid on the head's front: eyes, brows, nose and mouth (too small to see from afar).
        if (!d.Face) return b.ToMesh("Head");
        foreach (float side in new[] { -1f, 1f })
        {
            FaceQuad(b, new Vector2(side * 0.034f, HeadCentre.Y + 0.003f), new Vector2(0.028f, 0.015f), EyeWhite, 0.002f);
            FaceQuad(b, new Vector2(side * 0.032f, HeadCentre.Y + 0.003f), new Vector2(0.013f, 0.015f), Eye, 0.0035f);
            FaceQuad(b, new Vector2(side * 0.035f, HeadCentre.Y + 0.027f), new Vector2(0.034f, 0.009f), look.Hair * 0.8f, 0.003f);
        }
        float noseZ = FaceZ(0, HeadCentre.Y - 0.02f);
        b.TaperedBox(new Vector3(0, HeadCentre.Y - 0.032f, noseZ - 0.004f), new Vector2(0.026f, 0.026f), new Vector3(0, HeadCentre.Y + 0.01f, noseZ - 0.012f),
            new Vector2(0.012f, 0.01f), look.Skin * 0.96f, faces: BoxFaces.Front | BoxFaces.Left | BoxFaces.Right | BoxFaces.Bottom);
        FaceQuad(b, new Vector2(0, HeadCentre.Y - 0.053f), new Vector2(0.036f, 0.009f), Color.Lerp(look.Skin * 0.7f, new Color(0.55f, 0.18f, 0.18f), 0.35f), 0.002f);
        return b.ToMesh("Head");
    }

    /// <summary>How far forward the head's surface is at (x, y) of the face.</summary>
    private static float FaceZ(float x, float y)
    {
        float up = Math.Clamp((y - HeadCentre.Y) / HeadRadii.Y, -1, 1);
        float jaw = up < 0 ? 1 - 0.22f * -up : 1;
        float rx = HeadRadii.X * jaw, rz = HeadRadii.Z * jaw;
        float k = MathF.Max(0, 1 - up * up - x * x / (rx * rx));
        return HeadCentre.Z + rz * MathF.Sqrt(k);
    }

    /// <summary>A small patch of the face, its corners on the head's surface and just off it.</summary>
    private static void FaceQuad(MeshBuilder b, Vector2 centre, Vector2 size, Color color, float lift)
    {
        Vector3 On(float x, float y) => new(x, y, FaceZ(x, y) + lift);
        float x0 = centre.X - size.X / 2, x1 = centre.X + size.X / 2, y0 = centre.Y - size.Y / 2, y1 = centre.Y + size.Y / 2;
        var normal = MathX.Normalized(new Vector3(centre.X / (HeadRadii.X * HeadRadii.X), 0, 1 / HeadRadii.Z));
        b.Quad(On(x0, y0), On(x1, y0), On(x1, y1), On(x0, y1), color, normal);
    }

    private static Mesh UpperArm(Kit kit, FigureLook look, bool goalkeeper, Detail d)
    {
        var b = new MeshBuilder(keepReadable: false);
        var sleeve = kit.Shirt;
        // Outfield sleeves end in a cuff of the trim; keepers' long sleeves run on down the forearm.
        var cuff = goalkeeper ? sleeve : ShirtTexture.Trim(kit);
        var arm = goalkeeper ? kit.Shirt : look.Skin;
        // The sleeve and the arm are separate skins, the arm starting inside the sleeve, so no gap shows at the hem.
        BodyShapes.Loft(b,
        [
            Section.Round(0.04f, 0.012f, sleeve), Section.Round(0.032f, 0.042f, sleeve), Section.Round(0.012f, 0.062f, sleeve),
            Section.Round(-0.05f, 0.063f, sleeve), Section.Round(-0.125f, 0.059f, sleeve), Section.Round(-0.125f, 0.059f, cuff),
            Section.Round(-0.148f, 0.058f, cuff),
        ], d.LimbSides, X, Z);
        BodyShapes.Loft(b, [Section.Round(-0.10f, goalkeeper ? 0.058f : 0.056f, arm), Section.Round(-FigureRig.UpperArmLength, 0.049f, arm)],
            d.LimbSides, X, Z);
        return b.ToMesh("UpperArm");
    }

    private static Mesh Forearm(Kit kit, FigureLook look, bool goalkeeper, Detail d)
    {
        var b = new MeshBuilder(keepReadable: false);
        var sleeve = goalkeeper ? kit.Shirt : look.Skin;
        BodyShapes.Loft(b, [Section.Round(0.02f, 0.051f, sleeve), Section.Round(-0.10f, 0.049f, sleeve),
            Section.Round(-FigureRig.ForearmLength, 0.039f, sleeve)], d.LimbSides, X, Z);
        // Outfield hands belong to the forearm; keepers wear gloves that are parts of their own.
        if (!goalkeeper) BodyShapes.Loft(b, HandSections(FigureRig.HandOffset, 1.12f, look.Skin), d.LimbSides, X, Z);
        return b.ToMesh("Forearm");
    }

    /// <summary>A hand round its palm: thin across, wide from knuckles to thumb, rounded at the fingertips.</summary>
    private static Section[] HandSections(Vector3 palm, float size, Color c) =>
    [
        new(palm + new Vector3(0, 0.07f, 0) * size, 0.020f * size, 0.030f * size, c),
        new(palm + new Vector3(0, 0.035f, 0) * size, 0.025f * size, 0.043f * size, c),
        new(palm + new Vector3(0, -0.015f, 0.003f) * size, 0.023f * size, 0.041f * size, c),
        new(palm + new Vector3(0, -0.045f, 0.004f) * size, 0.016f * size, 0.030f * size, c),
        new(palm + new Vector3(0, -0.055f, 0.004f) * size, 0.003f * size, 0.005f * size, c),
    ];

    private static Mesh Glove(Kit kit, Detail d)
    {
        var b = new MeshBuilder(keepReadable: false);
        BodyShapes.Loft(b, HandSections(new Vector3(0, -0.01f, 0), 1.3f, kit.GloveColour), d.LimbSides, X, Z);
        return b.ToMesh("Glove");
    }

    private static Mesh Thigh(Kit kit, FigureLook look, Detail d)
    {
        var b = new MeshBuilder(keepReadable: false);
        BodyShapes.Loft(b, [Section.Round(0.06f, 0.100f, kit.Shorts), Section.Round(-0.19f, 0.094f, kit.Shorts)], d.LimbSides, X, Z);
        BodyShapes.Loft(b, [Section.Round(-0.08f, 0.076f, look.Skin), Section.At(-0.25f, 0.066f, 0.07f, look.Skin, 0.004f),
            Section.Round(-FigureRig.ThighLength, 0.053f, look.Skin), Section.Round(-FigureRig.ThighLength - 0.035f, 0.044f, look.Skin)],
            d.LimbSides, X, Z);
        return b.ToMesh("Thigh");
    }

    private static Mesh Shin(Kit kit, FigureLook look, Detail d)
    {
        var b = new MeshBuilder(keepReadable: false);
        var sock = kit.Socks;
        var band = sock * 0.78f;
        BodyShapes.Loft(b, [Section.Round(0.03f, 0.052f, look.Skin), Section.Round(-0.10f, 0.050f, look.Skin)], d.LimbSides, X, Z);
        // The sock: a turned-down band at the top, the calf, then down to the ankle inside the boot.
        BodyShapes.Loft(b,
        [
            Section.Round(-0.085f, 0.057f, band), Section.Round(-0.125f, 0.057f, band), Section.Round(-0.125f, 0.057f, sock),
            Section.At(-0.20f, 0.055f, 0.058f, sock, -0.006f), Section.Round(-0.36f, 0.040f, sock), Section.Round(-0.44f, 0.038f, sock),
        ], d.LimbSides, X, Z);
        // The boot lies along the foot (+z): sections from the heel to the toe, the sole flat on the ground.
        float sole = -(FigureRig.ShinLength + FigureRig.AnkleHeight);
        var boot = Kit.Boots;
        BodyShapes.Loft(b,
        [
            new(new(0, sole + 0.045f, -0.090f), 0.012f, 0.012f, boot), new(new(0, sole + 0.045f, -0.084f), 0.040f, 0.043f, boot),
            new(new(0, sole + 0.046f, -0.040f), 0.047f, 0.046f, boot), new(new(0, sole + 0.040f, 0.040f), 0.050f, 0.040f, boot),
            new(new(0, sole + 0.030f, 0.120f), 0.044f, 0.030f, boot), new(new(0, sole + 0.024f, 0.158f), 0.028f, 0.022f, boot),
            new(new(0, sole + 0.024f, 0.165f), 0.004f, 0.004f, boot),
        ], d.LimbSides, X, Y);
        return b.ToMesh("Shin");
    }
}
