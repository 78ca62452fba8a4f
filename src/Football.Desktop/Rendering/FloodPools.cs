using System.Numerics;
using Football.Engine;
using Football.Game.Content.Stadium;
using Light = Football.Engine.Light;

namespace Football.Desktop;

/// <summary>
/// The floodlights at night as lamps of their own: each switched-on spot light shines from where it stands (raylib
/// frame), its light falling off with the distance (half as strong at its <see cref="Light.range"/>), so the pitch is
/// brighter under the towers and darker between them. Their beams are aimed at the pitch: beyond the box of
/// <see cref="Beam"/> only a spill of their light reaches (the stands and the crowd stay dark). By day there are none and
/// the sun alone is the key light.
/// </summary>
internal readonly record struct FloodPools(Vector3 Lamp0, Vector3 Lamp1, Vector3 Lamp2, Vector3 Lamp3, Vector3 Colour, float Reach)
{
    public const int Count = 4;

    /// <summary>Where the beams fall (the floodlights' table): half sizes of their box along x and z, its soft edge in metres, the spill beyond.</summary>
    public static readonly Vector4 Beam = new(Lighting.FloodlightBeamHalfLength, Lighting.FloodlightBeamHalfWidth,
        Lighting.FloodlightBeamEdge, Lighting.FloodlightSpill);

    public static readonly FloodPools None = new(default, default, default, default, Vector3.Zero, 1f);

    public bool On => Colour != Vector3.Zero;

    public Vector3 this[int i] => i switch { 0 => Lamp0, 1 => Lamp1, 2 => Lamp2, _ => Lamp3 };

    /// <summary>The first four switched-on spot lights of the scene; none when there are fewer than four.</summary>
    public static FloodPools Of(Runtime runtime)
    {
        Span<Vector3> at = stackalloc Vector3[Count];
        int n = 0;
        var colour = Vector3.Zero;
        float reach = 1f;
        foreach (var l in runtime.Components<Light>())
        {
            if (l.type != LightType.Spot || !l.isActiveAndEnabled || n == Count) continue;
            at[n++] = WorldFrame.ToRaylib(l.transform.position);
            colour = RaylibColors.Rgb(l.color) * Math.Max(0f, l.intensity);
            reach = Math.Max(1f, l.range);
        }
        return n < Count ? None : new FloodPools(at[0], at[1], at[2], at[3], colour, reach);
    }

    /// <summary>What the lamps give a surface at <paramref name="point"/> facing <paramref name="normal"/> (as the surface program works it out).</summary>
    public Vector3 At(Vector3 point, Vector3 normal)
    {
        if (!On) return Vector3.Zero;
        float pool = 0f;
        for (int i = 0; i < Count; i++)
        {
            var to = this[i] - point;
            float d2 = to.LengthSquared();
            pool += Math.Max(Vector3.Dot(normal, to) / MathF.Sqrt(d2), 0f) / (1f + d2 / (Reach * Reach));
        }
        return Colour * pool * InBeam(point);
    }

    /// <summary>Texels along each side of <see cref="GroundMap"/>.</summary>
    public const int MapSize = 256;

    /// <summary>How far past the farthest lamp (along x and z) the ground map reaches; beyond, its edge is kept.</summary>
    public const float MapMargin = 10f;

    /// <summary>The half size (x, z round the centre) of the ground that <see cref="GroundMap"/> covers.</summary>
    public Vector2 MapHalfSize
    {
        get
        {
            float x = 1f, z = 1f;
            for (int i = 0; i < Count; i++) { x = Math.Max(x, MathF.Abs(this[i].X)); z = Math.Max(z, MathF.Abs(this[i].Z)); }
            return new Vector2(x + MapMargin, z + MapMargin);
        }
    }

    /// <summary>Scale (x, z) and offset that take world x, z to the ground map's coordinates (0 to 1 across it).</summary>
    public Vector4 MapArea
    {
        get
        {
            var half = MapHalfSize;
            return new Vector4(0.5f / half.X, 0.5f / half.Y, 0.5f, 0.5f);
        }
    }

    /// <summary>
    /// What the lamps give level ground (height 0, facing up) over <see cref="MapHalfSize"/>, as a share of
    /// <see cref="Colour"/>: <see cref="MapSize"/> squared texels, rows along z, each texel's value at its centre.
    /// </summary>
    public float[] GroundMap()
    {
        var half = MapHalfSize;
        var map = new float[MapSize * MapSize];
        var unlit = this with { Colour = Vector3.One };
        for (int row = 0; row < MapSize; row++)
        {
            float z = ((row + 0.5f) / MapSize * 2f - 1f) * half.Y;
            for (int col = 0; col < MapSize; col++)
            {
                float x = ((col + 0.5f) / MapSize * 2f - 1f) * half.X;
                map[row * MapSize + col] = unlit.At(new Vector3(x, 0f, z), Vector3.UnitY).X;
            }
        }
        return map;
    }

    /// <summary>The share of the lamps' light that falls at a point: 1 inside the beams' box, fading over its edge to the spill.</summary>
    public static float InBeam(Vector3 point)
    {
        float bx = Math.Max(MathF.Abs(point.X) - Beam.X, 0f), bz = Math.Max(MathF.Abs(point.Z) - Beam.Y, 0f);
        float t = Math.Clamp(MathF.Sqrt(bx * bx + bz * bz) / Beam.Z, 0f, 1f);
        return 1f + (Beam.W - 1f) * t;
    }
}
