using System.Numerics;
using Football.Engine;
using Football.Game.Content.Shapes;

namespace Football.Game.Content.Figures;

/// <summary>
/// The meshes of one figure's parts, each in its joint's own frame (the joint at the origin, the
/// limb hanging down -y, the face towards +z). Colours are vertex colours, so one plain material
/// serves every part but the shirt: the torso's back panel, whose picture carries the number, and the
/// rest of the shirt on the torso's child "player", which wears the team's kit picture.
/// </summary>
public static class FigureMeshes
{
    private static readonly Color Eye = new(0.08f, 0.07f, 0.07f);
    private static readonly Color White = Color.white;

    /// <summary>Builds every part's mesh for a kit and a look; keepers get sleeves and separate gloves.</summary>
    public static Dictionary<string, Mesh> Build(Kit kit, FigureLook look, bool goalkeeper)
    {
        var m = new Dictionary<string, Mesh>
        {
            [FigureRig.Hips] = Hips(kit),
            [FigureRig.Torso] = Torso(),
            [FigureBuilder.KitPart] = Shirt(),
            [FigureRig.Head] = Head(look),
            [FigureRig.UpperArmL] = UpperArm(kit, look, goalkeeper),
            [FigureRig.UpperArmR] = UpperArm(kit, look, goalkeeper),
            [FigureRig.ForearmL] = Forearm(kit, look, goalkeeper),
            [FigureRig.ForearmR] = Forearm(kit, look, goalkeeper),
            [FigureRig.ThighL] = Thigh(kit, look),
            [FigureRig.ThighR] = Thigh(kit, look),
            [FigureRig.ShinL] = Shin(kit),
            [FigureRig.ShinR] = Shin(kit),
        };
        if (goalkeeper)
        {
            m[FigureRig.LeftHand] = Glove(kit);
            m[FigureRig.RightHand] = Glove(kit);
        }
        return m;
    }

    private static Mesh Hips(Kit kit)
    {
        var b = new ShapeBuilder();
        b.Box(new Vector3(0, 0.01f, 0), new Vector3(0.34f, 0.18f, 0.21f), kit.Shorts, faces: BoxFaces.NoTop);
        return b.ToMesh("Hips");
    }

    /// <summary>The back of the shirt, showing the whole picture: the shirt with its number.</summary>
    private static Mesh Torso() => TorsoFaces("Torso", BoxFaces.Back);

    /// <summary>The rest of the shirt, in the plain colour of the kit picture.</summary>
    private static Mesh Shirt() => TorsoFaces("Shirt", BoxFaces.NoBottom & ~BoxFaces.Back);

    private static Mesh TorsoFaces(string name, BoxFaces faces)
    {
        var b = new ShapeBuilder();
        b.TaperedBox(new Vector3(0, -0.03f, 0), new Vector2(0.31f, 0.19f), new Vector3(0, 0.44f, 0), new Vector2(0.42f, 0.22f),
            White, faces: faces,
            faceUv: f => f == BoxFaces.Back ? new Rect(0, 0, 1, 1) : ShirtTexture.PlainArea);
        return b.ToMesh(name);
    }

    private static Mesh Head(FigureLook look)
    {
        var b = new ShapeBuilder();
        b.Tube([new TubeRing(-0.02f, 0.052f, look.Skin), new TubeRing(0.10f, 0.048f, look.Skin)], 5);
        b.Box(new Vector3(0, 0.195f, 0.005f), new Vector3(0.17f, 0.23f, 0.21f), look.Skin);
        // Hair over the crown, the sides and the back, and a fringe over the forehead; the face stays bare.
        b.Box(new Vector3(0, 0.25f, -0.012f), new Vector3(0.185f, 0.13f, 0.225f), look.Hair,
            faces: BoxFaces.Back | BoxFaces.Left | BoxFaces.Right | BoxFaces.Top);
        b.Box(new Vector3(0, 0.292f, 0.103f), new Vector3(0.18f, 0.05f, 0.032f), look.Hair,
            faces: BoxFaces.Front | BoxFaces.Left | BoxFaces.Right | BoxFaces.Top);
        // Seen from in front of the face (looking along -z), the viewer's right is -x.
        float z = 0.1115f;
        foreach (float x in new[] { -0.04f, 0.04f })
            b.Picture(new Vector3(x + 0.016f, 0.195f, z), new Vector3(-0.032f, 0, 0), new Vector3(0, 0.02f, 0), Eye, default);
        b.Picture(new Vector3(0.028f, 0.128f, z), new Vector3(-0.056f, 0, 0), new Vector3(0, 0.012f, 0), look.Skin * 0.7f, default);
        return b.ToMesh("Head");
    }

    private static Mesh UpperArm(Kit kit, FigureLook look, bool goalkeeper)
    {
        var b = new ShapeBuilder();
        var lower = goalkeeper ? kit.Shirt : look.Skin;
        // The sleeve and the arm are separate tubes, the arm starting inside the sleeve, so no gap shows at the hem.
        b.Tube([new TubeRing(0.03f, 0.062f, kit.Shirt), new TubeRing(-0.14f, 0.058f, kit.Shirt)], 5);
        b.Tube([new TubeRing(-0.06f, goalkeeper ? 0.056f : 0.05f, lower), new TubeRing(-FigureRig.UpperArmLength, 0.046f, lower)], 5);
        return b.ToMesh("UpperArm");
    }

    private static Mesh Forearm(Kit kit, FigureLook look, bool goalkeeper)
    {
        var b = new ShapeBuilder();
        var sleeve = goalkeeper ? kit.Shirt : look.Skin;
        b.Tube([new TubeRing(0.01f, 0.047f, sleeve), new TubeRing(-FigureRig.ForearmLength, 0.038f, sleeve)], 5);
        // Outfield hands belong to the forearm; keepers wear gloves that are parts of their own.
        if (!goalkeeper) b.Box(FigureRig.HandOffset, new Vector3(0.04f, 0.10f, 0.08f), look.Skin, faces: BoxFaces.NoTop);
        return b.ToMesh("Forearm");
    }

    private static Mesh Glove(Kit kit)
    {
        var b = new ShapeBuilder();
        b.Box(new Vector3(0, -0.005f, 0), new Vector3(0.055f, 0.125f, 0.10f), kit.GloveColour, faces: BoxFaces.NoTop);
        return b.ToMesh("Glove");
    }

    private static Mesh Thigh(Kit kit, FigureLook look)
    {
        var b = new ShapeBuilder();
        b.Tube([new TubeRing(0.05f, 0.098f, kit.Shorts), new TubeRing(-0.19f, 0.092f, kit.Shorts)], 5);
        b.Tube([new TubeRing(-0.08f, 0.072f, look.Skin), new TubeRing(-FigureRig.ThighLength, 0.056f, look.Skin)], 5);
        return b.ToMesh("Thigh");
    }

    private static Mesh Shin(Kit kit)
    {
        var b = new ShapeBuilder();
        b.Tube([new TubeRing(0.02f, 0.058f, kit.Socks), new TubeRing(-0.44f, 0.042f, kit.Socks)], 6);
        float sole = -(FigureRig.ShinLength + FigureRig.AnkleHeight);
        b.Box(new Vector3(0, sole + 0.045f, 0.04f), new Vector3(0.095f, 0.09f, 0.25f), Kit.Boots, faces: BoxFaces.NoTop);
        return b.ToMesh("Shin");
    }
}
