using System.Numerics;
using Football.Engine;
using Raylib_cs;
using EngineTexture = Football.Engine.Texture2D;
using Light = Football.Engine.Light;

namespace Football.Desktop;

/// <summary>
/// Lays every <see cref="BlobShadow"/> on the ground in one batch of soft dark quads, after the opaque surfaces
/// (so figures in front hide them) and before the transparent ones. Each patch is thrown away from the lights: by
/// each switched-on floodlight (point or spot light, a fainter patch each) when there are any, else by the first
/// directional light; a low light stretches the patch along its way.
/// </summary>
internal sealed class ShadowPass
{
    /// <summary>rlgl's mode for four corners a quad.</summary>
    private const int Quads = 0x0007;
    /// <summary>How far above the ground the patches lie: over the lines, under the ring of the steered player.</summary>
    private const float Lift = 0.018f;
    /// <summary>At most this many lights throw patches.</summary>
    private const int MaxLights = 4;
    /// <summary>A light this low (horizontal over vertical run) stretches no further.</summary>
    private const float MaxSlope = 1.4f;
    /// <summary>The patch right under the caster, where it meets the ground: its size and darkness against the thrown ones.</summary>
    private const float ContactSize = 0.75f, ContactAlpha = 0.6f;

    private static readonly Lazy<EngineTexture> Blob = new(PaintBlob);

    private readonly List<BlobShadow> _casters = new();
    private readonly List<(Vector3 Position, bool Directional, Vector3 Direction)> _lights = new();

    public int DrawnLastFrame { get; private set; }

    public void Draw(Runtime runtime, TextureCache textures)
    {
        DrawnLastFrame = 0;
        _casters.Clear();
        foreach (var s in runtime.Components<BlobShadow>())
            if (s.isActiveAndEnabled) _casters.Add(s);
        if (_casters.Count == 0) return;
        CollectLights(runtime);
        float share = _lights.Count > 1 ? 0.55f : 1f;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(textures.Get(Blob.Value).Id);
        Rlgl.Begin(Quads);
        foreach (var s in _casters)
        {
            var p = s.transform.position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) continue;
            float rise = s.Rise;
            var (scale, alpha) = s.Footprint(rise);
            alpha *= share;
            if (alpha <= 0.004f) continue;
            var right = Flat(s.transform.right, Vector3.UnitX);
            var forward = new Vector3(-right.Z, 0, right.X);
            var ground = new Vector3(p.X, s.groundHeight + Lift, p.Z);
            var a = right * (s.radii.X * scale);
            var b = forward * (s.radii.Y * scale);
            DrawnLastFrame++;
            if (!s.thrown)
            {
                Quad(ground, a, b, Vector3.UnitX, 0f, alpha / share);
                continue;
            }
            // Where it stands the ground is darkest, whatever the lights.
            Quad(ground, a * ContactSize, b * ContactSize, Vector3.UnitX, 0f, alpha / share * ContactAlpha);
            foreach (var light in _lights)
            {
                var (away, slope) = Throw(light, ground, rise + s.casterHeight / 2);
                // The patch's middle moves away from the light by half the height it throws; it grows that way.
                var centre = ground + away * (slope * (rise + s.casterHeight / 2));
                float stretch = slope * s.casterHeight / 2;
                Quad(centre, a, b, away, stretch, alpha);
                DrawnLastFrame++;
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The lights that throw patches, in world frame: floodlights when any are on, else the sun, else straight down.</summary>
    private void CollectLights(Runtime runtime)
    {
        _lights.Clear();
        Vector3? sun = null;
        foreach (var l in runtime.Components<Light>())
        {
            if (!l.isActiveAndEnabled || l.intensity <= 0f) continue;
            if (l.type == LightType.Directional) sun ??= l.transform.forward;
            else if (_lights.Count < MaxLights) _lights.Add((l.transform.position, false, default));
        }
        if (_lights.Count == 0) _lights.Add((default, true, sun ?? -Vector3.UnitY));
    }

    /// <summary>The way along the ground a light throws the patch of a point <paramref name="height"/> above it, and how far per metre of height.</summary>
    private static (Vector3 Away, float Slope) Throw(in (Vector3 Position, bool Directional, Vector3 Direction) light, Vector3 ground, float height)
    {
        Vector3 ray;
        if (light.Directional) ray = light.Direction;
        else
        {
            ray = ground + new Vector3(0, height, 0) - light.Position;
            if (ray.Y >= -0.5f) return (Vector3.UnitX, 0f); // a light at or under the point throws nothing on the ground
        }
        var flat = new Vector3(ray.X, 0, ray.Z);
        float run = flat.Length();
        if (!(ray.Y < -1e-4f) || run < 1e-5f || !float.IsFinite(run)) return (Vector3.UnitX, 0f);
        return (flat / run, MathF.Min(MaxSlope, run / -ray.Y));
    }

    /// <summary>One patch: an ellipse spanned by <paramref name="a"/> and <paramref name="b"/>, grown by <paramref name="stretch"/> along <paramref name="away"/>.</summary>
    private static void Quad(Vector3 centre, Vector3 a, Vector3 b, Vector3 away, float stretch, float alpha)
    {
        // Grow the box's extent along the light's way: each side vector gains its share of the stretch.
        float extent = MathF.Max(1e-4f, MathF.Abs(Vector3.Dot(a, away)) + MathF.Abs(Vector3.Dot(b, away)));
        float k = stretch / extent;
        a += away * (Vector3.Dot(a, away) * k);
        b += away * (Vector3.Dot(b, away) * k);
        Rlgl.Color4ub(0, 0, 0, (byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f));
        Corner(0, 0, centre - a - b);
        Corner(1, 0, centre + a - b);
        Corner(1, 1, centre + a + b);
        Corner(0, 1, centre - a + b);
    }

    private static void Corner(float u, float v, Vector3 world)
    {
        var p = WorldFrame.ToRaylib(world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static Vector3 Flat(Vector3 v, Vector3 fallback)
    {
        var f = new Vector3(v.X, 0, v.Z);
        return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : fallback;
    }

    /// <summary>A soft round patch, dark in the middle and fading to nothing at the edge (its colour comes from the vertices).</summary>
    private static EngineTexture PaintBlob()
    {
        const int size = 32;
        var tex = new EngineTexture(size, size, "Blob shadow");
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
            float r2 = Math.Min(1f, dx * dx + dy * dy);
            float a = (1f - r2) * (1f - r2);
            tex.SetPixel(x, y, new Football.Engine.Color(1, 1, 1, a));
        }
        tex.Apply();
        return tex;
    }
}
