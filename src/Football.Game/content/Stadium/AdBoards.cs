using System.Numerics;
using Football.Engine;
using Football.Game.Content.Shapes;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The advertising boards round the pitch: one mesh of 6-unit panels along both touch lines and
/// behind both goal lines, each showing one advert of a painted sheet of adverts.
/// </summary>
public static class AdBoards
{
    public const float PanelWidth = 6f;
    private const float Thickness = 0.12f;
    private const int AdWidth = 256;
    private const int AdHeight = 40;

    /// <summary>The adverts: text, board colour, text colour.</summary>
    private static readonly (string Text, Color Board, Color Letters)[] Adverts =
    [
        ("GOLAZO", new(0.90f, 0.15f, 0.10f), new(1, 1, 1)),
        ("FUTBOL TV", new(0.08f, 0.12f, 0.35f), new(1.0f, 0.85f, 0.10f)),
        ("SUPER CUP", new(0.98f, 0.80f, 0.10f), new(0.10f, 0.10f, 0.12f)),
        ("ENERGIA", new(0.10f, 0.55f, 0.25f), new(1, 1, 1)),
        ("GOAL NEWS", new(0.95f, 0.95f, 0.95f), new(0.80f, 0.10f, 0.10f)),
        ("PLAY FAIR", new(0.15f, 0.45f, 0.85f), new(1, 1, 1)),
        ("CAMPEON", new(0.10f, 0.10f, 0.12f), new(0.95f, 0.60f, 0.10f)),
        ("ESTADIO", new(0.55f, 0.10f, 0.55f), new(1, 1, 1)),
    ];

    private static readonly Lazy<Texture2D> Sheet = new(PaintSheet);

    /// <summary>The plain white strip at the top of the sheet, used by the backs and tops of the boards.</summary>
    private static Rect PlainArea => new(0.02f, (Adverts.Length * AdHeight + 2f) / SheetHeight, 0.96f, 2f / SheetHeight);

    private static int SheetHeight => Adverts.Length * AdHeight + 8;

    public static GameObject Build(Runtime runtime)
    {
        var b = new MeshBuilder(keepReadable: false);
        int ad = 0;
        // Along both touch lines, facing the pitch.
        foreach (int zs in new[] { 1, -1 })
            for (float x = -57f; x < 57f - 0.1f; x += PanelWidth)
                Panel(b, new Vector3(x + PanelWidth / 2, 0, zs * BoardsSideZ), new Vector3(0, 0, -zs), ad++);
        // Behind both goal lines.
        foreach (int xs in new[] { 1, -1 })
            for (float z = -36f; z < 36f - 0.1f; z += PanelWidth)
                Panel(b, new Vector3(xs * BoardsEndX, 0, z + PanelWidth / 2), new Vector3(-xs, 0, 0), ad++);

        var go = new GameObject(runtime, "AdBoards");
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = b.ToMesh("AdBoards");
        r.material = new Material("Boards", Color.white, Sheet.Value);
        return go;
    }

    /// <summary>One board standing at <paramref name="bottomCentre"/>, its advert facing <paramref name="towardsPitch"/>.</summary>
    private static void Panel(MeshBuilder b, Vector3 bottomCentre, Vector3 towardsPitch, int index)
    {
        // Seen from the pitch the viewer looks against the board's facing; their right is up x view.
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, -towardsPitch)) * PanelWidth;
        var up = new Vector3(0, BoardHeight, 0);
        var front = bottomCentre - right / 2;
        int i = index % Adverts.Length;
        var uv = new Rect(0, (float)(i * AdHeight) / SheetHeight, 1, (float)AdHeight / SheetHeight);
        b.Picture(front, right, up, Color.white, uv);
        var backOffset = -towardsPitch * Thickness;
        var grey = new Color(0.25f, 0.26f, 0.28f);
        var plain = PlainArea;
        // The back (seen from the stands, the other way round) and the top edge.
        b.Picture(front + right + backOffset, -right, up, grey, plain);
        b.Quad(front + up, front + up + right, front + up + right + backOffset, front + up + backOffset, grey, Vector3.UnitY,
            new(plain.xMin, plain.yMin), new(plain.xMax, plain.yMin), new(plain.xMax, plain.yMax), new(plain.xMin, plain.yMax));
    }

    private static Texture2D PaintSheet()
    {
        // Painted on use and again after the window's renderer let the pixels go.
        var sheet = Texture2D.PaintedOnUse(AdWidth, SheetHeight, "Advert boards", PaintSheet);
        sheet.keepReadable = false;
        return sheet;
    }

    private static void PaintSheet(Texture2D tex)
    {
        tex.Fill(Color.white);
        for (int i = 0; i < Adverts.Length; i++)
        {
            var (text, board, letters) = Adverts[i];
            int y0 = i * AdHeight;
            for (int y = y0; y < y0 + AdHeight; y++)
            for (int x = 0; x < AdWidth; x++)
            {
                // A lighter band top and bottom frames each advert.
                bool band = y < y0 + 3 || y >= y0 + AdHeight - 3;
                tex.SetPixel(x, y, band ? Color.Lerp(board, Color.white, 0.35f) : board);
            }
            int scale = BlockLetters.Measure(text, 4) <= AdWidth - 16 ? 4 : 3;
            BlockLetters.PaintCentred(tex, text, AdWidth / 2, y0 + AdHeight / 2, scale, letters);
        }
    }
}
