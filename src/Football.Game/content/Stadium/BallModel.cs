using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The match ball: a sphere painted as the classic ball of twelve black pentagons among white
/// hexagons with dark seams, a rigid body and a sphere collider with the values of <see cref="BallSettings"/>.
/// </summary>
public static class BallModel
{
    public const string Tag = "TheSoccerBall";

    private static readonly Lazy<Texture2D> Panels = new(PaintPanels);

    public static GameObject Build(Runtime runtime, Vector3 position, string name = "Ball")
    {
        var go = new GameObject(runtime, name) { tag = Tag };
        go.transform.position = position;
        var mesh = new MeshBuilder().AddSphere(Vector3.Zero, BallSettings.Radius, Color.white, 10, 16).ToMesh("Ball");
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = new Material("Ball", Color.white, Panels.Value);
        var body = go.AddComponent<Rigidbody>();
        body.mass = BallSettings.Mass;
        body.drag = BallSettings.Drag;
        body.angularDrag = BallSettings.AngularDrag;
        var col = go.AddComponent<SphereCollider>();
        col.radius = BallSettings.Radius;
        col.material = BallSettings.Ball();
        return go;
    }

    /// <summary>
    /// Paints the panels over the sphere's texture coordinates (u round the equator, v from the
    /// bottom pole to the top): each point takes the panel whose centre is nearest, pentagons
    /// round the twelve corners of an icosahedron and hexagons round its twenty faces.
    /// </summary>
    private static Texture2D PaintPanels()
    {
        // Painted when first drawn: a headless match never paints it.
        return Texture2D.PaintedOnUse(256, 128, "Ball panels", tex =>
        {
            var pentagons = IcosahedronCorners();
            var hexagons = IcosahedronFaceCentres(pentagons);
            // Every panel centre, pentagons first, in one array: the pixel loop below visits them all for each pixel.
            var centres = pentagons.Select(p => (p, true)).Concat(hexagons.Select(h => (h, false))).ToArray();
            for (int y = 0; y < tex.height; y++)
            {
                float theta = (1f - (y + 0.5f) / tex.height) * MathF.PI;
                for (int x = 0; x < tex.width; x++)
                {
                    float phi = (x + 0.5f) / tex.width * MathF.Tau;
                    var d = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
                    float best = -2, second = -2;
                    bool pentagon = false;
                    foreach (var (c, isPentagon) in centres)
                    {
                        float dot = Vector3.Dot(d, c);
                        if (dot > best) { second = best; best = dot; pentagon = isPentagon; }
                        else if (dot > second) second = dot;
                    }
                    bool seam = best - second < 0.012f;
                    var colour = seam ? new Color(0.25f, 0.25f, 0.27f) : pentagon ? new Color(0.07f, 0.07f, 0.08f) : new Color(0.97f, 0.97f, 0.95f);
                    tex.SetPixel(x, y, colour);
                }
            }
        });
    }

    private static List<Vector3> IcosahedronCorners()
    {
        float g = (1 + MathF.Sqrt(5)) / 2;
        var list = new List<Vector3>();
        foreach (float a in new[] { -1f, 1f })
        foreach (float b in new[] { -g, g })
        {
            list.Add(Vector3.Normalize(new(0, a, b)));
            list.Add(Vector3.Normalize(new(a, b, 0)));
            list.Add(Vector3.Normalize(new(b, 0, a)));
        }
        return list;
    }

    private static List<Vector3> IcosahedronFaceCentres(List<Vector3> corners)
    {
        // Neighbouring corners are the closest pairs; a face is three mutual neighbours.
        float edge = corners.Skip(1).Min(c => Vector3.Distance(corners[0], c)) + 1e-3f;
        var faces = new List<Vector3>();
        for (int i = 0; i < corners.Count; i++)
        for (int j = i + 1; j < corners.Count; j++)
        for (int k = j + 1; k < corners.Count; k++)
        {
            if (Vector3.Distance(corners[i], corners[j]) > edge || Vector3.Distance(corners[j], corners[k]) > edge ||
                Vector3.Distance(corners[i], corners[k]) > edge) continue;
            faces.Add(Vector3.Normalize(corners[i] + corners[j] + corners[k]));
        }
        return faces;
    }
}
