using System.Numerics;
using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Content.Buttons;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game.Content.Stadium;

/// <summary>The little things that give the match life: an airship, turning advert cubes, a captain's marker, on-screen pictures.</summary>
public sealed record StadiumDecorations(
    GameObject Airship,
    GameObject AirshipPivot,
    IReadOnlyList<GameObject> AdvertCubes,
    GameObject CaptainMarker,
    GameObject LiveDot,
    GameObject UserTeamName,
    GameObject ComputerTeamName);

/// <summary>Builds the decorations (objects only; their behaviours are wired by the match scene).</summary>
public static class Decorations
{
    /// <summary>The airship's orbit round the middle of the pitch: radius and height.</summary>
    public const float AirshipRadius = 112f, AirshipHeight = 21f;
    /// <summary>The captain's marker floats this high over the player.</summary>
    public const float MarkerHeight = 2.55f;

    public static StadiumDecorations Build(Runtime runtime)
    {
        var pivot = new GameObject(runtime, "AirshipPivot");
        var airship = new GameObject(runtime, "Airship");
        airship.transform.position = new Vector3(AirshipRadius, AirshipHeight, 0);
        // Its length along the way it flies round (from +x it goes on towards -z).
        airship.transform.rotation = MathX.Euler(-90, 0, 0);
        Draw(airship, AirshipMesh(), new Material("Airship", Color.white));

        var cubes = new List<GameObject>();
        var cubeMaterial = new Material("Advert cube", Color.white);
        foreach (var (x, z) in new[] { (StandEndX + 3f, StandSideZ + 4f), (-StandEndX - 3f, StandSideZ + 4f) })
        {
            var pole = new GameObject(runtime, "AdvertPole");
            pole.transform.position = new Vector3(x, 0, z);
            var pb = new MeshBuilder(keepReadable: false);
            pb.Box(new Vector3(0, 6.5f, 0), new Vector3(0.6f, 13f, 0.6f), new Color(0.35f, 0.36f, 0.40f),
                faces: BoxFaces.Front | BoxFaces.Back | BoxFaces.Left | BoxFaces.Right);
            Draw(pole, pb.ToMesh("AdvertPole"), cubeMaterial);
            var cube = new GameObject(runtime, "AdvertCube");
            cube.transform.position = new Vector3(x, 15.5f, z);
            Draw(cube, AdvertCubeMesh(), cubeMaterial);
            cubes.Add(cube);
        }

        var marker = new GameObject(runtime, "CaptainMarker");
        marker.transform.position = new Vector3(0, MarkerHeight, 0);
        Draw(marker, MarkerMesh(), new Material("Captain marker", new Color(1f, 0.85f, 0.1f), shader: ShaderKind.Unlit));

        var live = new GameObject(runtime, "LiveDot");
        live.transform.position = new Vector3(0.5f, 0.025f, 5);
        var overlay = live.AddComponent<OverlayTexture>();
        // The sign's word in the scene's language; one the pen strokes cannot spell (Arabic) is text beside the dot.
        string word = GameTexts.Of("Live", LanguageSlot.Current(runtime.PlayerPrefs));
        bool painted = WordPainter.Layout(word) != null;
        overlay.texture = LivePicture(painted ? word : "");
        overlay.pixelInset = new Rect(-48, 0, 96, 30);
        if (!painted)
        {
            var text = live.CreateChild(LiveTextName).AddComponent<OverlayText>();
            (text.text, text.fontSize, text.bold, text.anchor, text.pixelOffset) =
                (ArabicShaping.Shape(word, false, true), 20, true, TextAnchor.MiddleLeft, new System.Numerics.Vector2(-14, 15));
        }

        return new StadiumDecorations(airship, pivot, cubes, marker, live,
            TeamName(runtime, "UserTeamName", 0.5f - 0.05f - 0.16f), TeamName(runtime, "ComputerTeamName", 0.5f + 0.05f));
    }

    /// <summary>A place for a team name picture beside the "LIVE" sign; it shows nothing until it has a picture.</summary>
    private static GameObject TeamName(Runtime runtime, string name, float x)
    {
        var go = new GameObject(runtime, name);
        var image = go.AddComponent<UIImage>();
        image.anchorRect = new Rect(x, 0.93f, 0.16f, 0.055f);
        image.raycastTarget = false;
        // The name as text where the pictures cannot spell it (Arabic); empty otherwise.
        var text = go.CreateChild("Text").AddComponent<UIText>();
        (text.anchorRect, text.fontSize, text.bold, text.color, text.raycastTarget, text.text) = (image.anchorRect, 22, true, Color.white, false, "");
        return go;
    }

    private static void Draw(GameObject go, Mesh mesh, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
    }

    public const string LiveTextName = "LiveText";

    /// <summary>A white dot and the word ("LIVE", "DIRECT"; none for ""), white on clear: the colour of the picture comes from its tint.</summary>
    public static Texture2D LivePicture(string word = "LIVE") => Texture2D.PaintedOnUse(128, 40, "LiveDot", tex =>
    {
        var c = new StrokeCanvas(128, 40);
        c.Disc(new Vector2(18, 20), 11, Color.white);
        if (word.Length > 0) WordPainter.Paint(c, word, new Rect(36, 7, 88, 26), Color.white, new Color(0.1f, 0.1f, 0.1f));
        c.CopyTo(tex);
    });

    /// <summary>An airship lying along its own y axis: a long white body with a red band, fins and a gondola.</summary>
    private static Mesh AirshipMesh()
    {
        var b = new MeshBuilder(keepReadable: false);
        var white = new Color(0.93f, 0.93f, 0.95f);
        var red = new Color(0.80f, 0.12f, 0.12f);
        b.Tube([new TubeRing(-9.5f, 0.3f, white), new TubeRing(-8f, 2.0f, white), new TubeRing(-4f, 3.1f, white),
            new TubeRing(-1f, 3.2f, red), new TubeRing(1.5f, 3.2f, red), new TubeRing(3f, 3.1f, white),
            new TubeRing(7f, 2.3f, white), new TubeRing(9.5f, 0.2f, white)], 10);
        foreach (var q in new[] { 0f, 90f, 180f, 270f })
            b.Box(new Vector3(0, -7.5f, 0), new Vector3(0.2f, 2.4f, 5.2f), red, MathX.Euler(0, q, 0));
        b.Box(new Vector3(0, 0.5f, -3.4f), new Vector3(1.2f, 3.5f, 0.9f), new Color(0.25f, 0.26f, 0.30f));
        return b.ToMesh("Airship");
    }

    /// <summary>A cube of four advert faces in the stadium's colours, turning on top of its pole.</summary>
    private static Mesh AdvertCubeMesh()
    {
        var b = new MeshBuilder(keepReadable: false);
        Color[] faces = [new(0.85f, 0.15f, 0.15f), new(0.15f, 0.35f, 0.80f), new(0.95f, 0.80f, 0.15f), new(0.15f, 0.60f, 0.30f)];
        b.Box(Vector3.Zero, new Vector3(4, 4, 4), Color.white, faces: BoxFaces.All,
            faceColor: f => f switch
            {
                BoxFaces.Front => faces[0], BoxFaces.Right => faces[1], BoxFaces.Back => faces[2], BoxFaces.Left => faces[3],
                _ => new Color(0.9f, 0.9f, 0.9f),
            });
        // A white stripe across each side so that the turn shows from far.
        foreach (var (n, right) in new[] { (Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitZ, Vector3.UnitX), (Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ) })
        {
            var c = n * 2.02f;
            b.Quad(c - right * 2 + new Vector3(0, -0.3f, 0), c + right * 2 + new Vector3(0, -0.3f, 0),
                c + right * 2 + new Vector3(0, 0.5f, 0), c - right * 2 + new Vector3(0, 0.5f, 0), Color.white, n);
        }
        return b.ToMesh("AdvertCube");
    }

    /// <summary>A point-down pyramid over a player's head.</summary>
    private static Mesh MarkerMesh()
    {
        var b = new MeshBuilder(keepReadable: false);
        const float h = 0.18f;
        var tip = new Vector3(0, -0.32f, 0);
        Vector3[] c = [new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h)];
        for (int i = 0; i < 4; i++)
        {
            var a = c[i];
            var d = c[(i + 1) % 4];
            var n = Vector3.Normalize(Vector3.Cross(d - a, tip - a));
            if (Vector3.Dot(n, (a + d) / 2) < 0) n = -n;
            int v = b.Vertex(a, n, default, Color.white);
            b.Vertex(d, n, default, Color.white);
            b.Vertex(tip, n, default, Color.white);
            b.Triangle(v, v + 1, v + 2, n);
        }
        b.Quad(c[0], c[1], c[2], c[3], Color.white, Vector3.UnitY);
        return b.ToMesh("CaptainMarker");
    }
}
