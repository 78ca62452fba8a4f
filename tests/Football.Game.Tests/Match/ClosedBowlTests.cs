using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Stadium;
using Football.Game.Scenes;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game.Tests.Match;

/// <summary>
/// The stands as built close the stadium: wherever the match camera may be and whichever way it turns, every line of
/// sight of a view that <see cref="BowlView"/> accepts (across the whole picture, not only its corners) meets a
/// stand's mesh or the stadium's grass; none goes out over a roof or through a corner to the sky or the fields.
/// </summary>
public sealed class ClosedBowlTests
{
    private const float FieldOfView = 55f, Aspect = 16 / 9f;

    /// <summary>The stands' triangles in the world, with the box round each stand's to pass a stand by quickly.</summary>
    private sealed record StandMesh(string Name, Vector3[] Corners, Vector3 Min, Vector3 Max);

    private static List<StandMesh> BuiltStands()
    {
        var rt = new Runtime { RethrowErrors = true };
        MatchLayout layout = null!;
        rt.Build(() => layout = MatchSceneLayout.Build(rt));
        var stands = new List<StandMesh>();
        foreach (var stand in layout.Stands)
        {
            var mesh = stand.GetComponent<MeshRenderer>()!.mesh!;
            var world = mesh.vertices.Select(stand.transform.TransformPoint).ToArray();
            var corners = mesh.triangles.Select(i => world[i]).ToArray();
            stands.Add(new StandMesh(stand.name, corners,
                corners.Aggregate(Vector3.Min) - Vector3.One * 0.01f, corners.Aggregate(Vector3.Max) + Vector3.One * 0.01f));
        }
        return stands;
    }

    [Fact]
    public void Every_line_of_sight_of_an_accepted_view_meets_a_stand_or_the_grass()
    {
        var stands = BuiltStands();
        Assert.Equal(["StandLeft", "StandRight", "StandOpponentEnd", "StandPlayerEnd"], stands.Select(s => s.Name));
        var (min, max) = Stands.Bowl;
        bool Allowed(Vector3 eye, Quaternion turn) => BowlView.Inside(eye, turn, FieldOfView, Aspect);
        float ty = MathF.Tan(FieldOfView * MathF.PI / 360f), tx = ty * Aspect;
        int views = 0, flat = 0;
        var escapes = new List<string>();
        foreach (float fx in new[] { 0f, 0.2f, 0.5f, 0.8f, 1f })
        foreach (float fz in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
        foreach (float y in new[] { min.Y, MatchSceneCamera.MaxHeight })
        {
            var eye = new Vector3(min.X + fx * (max.X - min.X), y, min.Z + fz * (max.Z - min.Z));
            for (float yaw = 0; yaw < 360; yaw += 45)
            {
                float least = FollowCamera.LeastPitch(Allowed, eye, yaw, 0f);
                // The least tilt accepted and a steeper one, as the camera may look down farther than it must.
                foreach (float pitch in new[] { least, least + 15f })
                {
                    var turn = MathX.Euler(pitch, yaw, 0);
                    if (!Allowed(eye, turn)) continue;
                    views++;
                    if (pitch < 35f) flat++;
                    for (float u = -1; u <= 1.001f; u += 1f / 3)
                    for (float v = -1; v <= 1.001f; v += 0.5f)
                    {
                        var dir = Vector3.Normalize(MathX.Rotate(turn, new Vector3(u * tx, v * ty, 1f)));
                        if (!MeetsStandOrGrass(stands, eye, dir) && escapes.Count < 5)
                            escapes.Add($"from {eye} at yaw {yaw}, pitch {pitch:0.0}, picture ({u:0.00}, {v:0.00}) dir {dir} model {BowlView.Stays(eye, dir)}");
                    }
                }
            }
        }
        Assert.True(views > 300, $"only {views} views accepted");
        // Closed corners let many of the views be flat ones (the top of the picture near the roofs' edge).
        Assert.True(flat > views / 4, $"{flat} of {views} views flatter than 35 degrees");
        Assert.True(escapes.Count == 0, string.Join("\n", escapes));
    }

    [Fact]
    public void Supporters_fill_all_four_corners_from_the_end_stands_outer_sections()
    {
        var rt = new Runtime { RethrowErrors = true };
        MatchLayout layout = null!;
        rt.Build(() => layout = MatchSceneLayout.Build(rt));
        Assert.Equal(12, layout.CrowdSections.Count);
        var inCorner = new Dictionary<(int, int), int>();
        foreach (var section in layout.CrowdSections)
        {
            var copies = section.GetComponent<InstancedAnimation>()!;
            var mesh = section.GetComponent<MeshRenderer>()!.mesh!;
            // A supporter's feet: the lowest vertex of each.
            var feet = new Dictionary<int, Vector3>();
            for (int v = 0; v < mesh.vertexCount; v++)
            {
                var p = section.transform.TransformPoint(mesh.vertices[v]);
                int who = (int)mesh.instanceParts[v].X;
                if (!feet.TryGetValue(who, out var f) || p.Y < f.Y) feet[who] = p;
            }
            Assert.Equal(copies.Count, feet.Count);
            foreach (var p in feet.Values)
                if (MathF.Abs(p.X) > StandEndX && MathF.Abs(p.Z) > Stands.EndLength / 2)
                {
                    var key = (Math.Sign(p.X), Math.Sign(p.Z));
                    inCorner[key] = inCorner.GetValueOrDefault(key) + 1;
                    Assert.EndsWith(" 1", section.name.Replace(" 3", " 1"));
                }
        }
        Assert.Equal(4, inCorner.Count);
        // A corner holds some ten metres of the end stand's rows: about 12 seats a row, a little under half of them taken.
        Assert.All(inCorner.Values, n => Assert.InRange(n, 30, 90));
    }

    /// <summary>Whether the line of sight meets a stand's triangle before the ground, or the grass itself.</summary>
    private static bool MeetsStandOrGrass(List<StandMesh> stands, Vector3 eye, Vector3 dir)
    {
        float ground = dir.Y < 0 ? -eye.Y / dir.Y : float.PositiveInfinity;
        float nearest = ground;
        foreach (var s in stands)
        {
            if (!EntersBox(eye, dir, s.Min, s.Max, nearest)) continue;
            for (int i = 0; i < s.Corners.Length; i += 3)
            {
                float t = Hit(eye, dir, s.Corners[i], s.Corners[i + 1], s.Corners[i + 2]);
                if (t < nearest) return true;
            }
        }
        if (!float.IsFinite(ground)) return false;
        var p = eye + dir * ground;
        return MathF.Abs(p.X) <= GroundHalfLength && MathF.Abs(p.Z) <= GroundHalfWidth;
    }

    private static bool EntersBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, float within)
    {
        float near = 0, far = within;
        for (int a = 0; a < 3; a++)
        {
            float oa = a == 0 ? o.X : a == 1 ? o.Y : o.Z, da = a == 0 ? d.X : a == 1 ? d.Y : d.Z;
            float lo = a == 0 ? min.X : a == 1 ? min.Y : min.Z, hi = a == 0 ? max.X : a == 1 ? max.Y : max.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t0 = (lo - oa) / da, t1 = (hi - oa) / da;
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return false;
        }
        return true;
    }

    /// <summary>The distance along the ray to the triangle (either face), infinity when it misses.</summary>
    private static float Hit(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-9f) return float.PositiveInfinity;
        float inv = 1 / det;
        var s = o - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < -1e-4f || u > 1 + 1e-4f) return float.PositiveInfinity;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < -1e-4f || u + v > 1 + 1e-4f) return float.PositiveInfinity;
        float t = Vector3.Dot(e2, q) * inv;
        return t > 1e-4f ? t : float.PositiveInfinity;
    }
}
