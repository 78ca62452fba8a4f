using Football.Engine;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>
/// The GPU side of <see cref="InstancedAnimation"/>: each part pose table as one float texture (per row,
/// two texels per part: the turn as a quaternion, then the move), sent once; each animation's rows
/// (one float per copy) as a small float texture, sent again only when its rows changed and it is drawn.
/// </summary>
internal sealed unsafe class PartTextures : IDisposable
{
    /// <summary>A rows texture is at most this wide; more copies wrap onto further lines.</summary>
    public const int RowsWidth = 2048;

    private sealed class Rows
    {
        public uint Id;
        public int Width, Height, Count, Version = -1;
        public float[] Staging = Array.Empty<float>();
    }

    private readonly Dictionary<PartPoseTable, uint> _tables = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<InstancedAnimation, Rows> _rows = new(ReferenceEqualityComparer.Instance);
    private readonly List<InstancedAnimation> _gone = new();

    /// <summary>Bytes sent this frame (rows only; the tables go once).</summary>
    public long BytesThisFrame { get; private set; }

    public void BeginFrame() => BytesThisFrame = 0;

    public uint Table(PartPoseTable table)
    {
        if (_tables.TryGetValue(table, out var id)) return id;
        int width = table.Parts.Count * 2, height = Math.Max(1, table.Rows);
        var texels = new float[width * height * 4];
        for (int r = 0; r < table.Rows; r++)
            for (int p = 0; p < table.Parts.Count; p++)
            {
                var (q, d) = table.Pose(r, p);
                int i = (r * width + p * 2) * 4;
                texels[i] = q.X; texels[i + 1] = q.Y; texels[i + 2] = q.Z; texels[i + 3] = q.W;
                texels[i + 4] = d.X; texels[i + 5] = d.Y; texels[i + 6] = d.Z; texels[i + 7] = 0f;
            }
        fixed (float* data = texels) id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR32G32B32A32, 1);
        GpuBytes.Textures += texels.Length * sizeof(float);
        _tables[table] = id;
        return id;
    }

    /// <summary>The rows texture of an animation, brought up to date; its width for the shader.</summary>
    public (uint Id, int Width) RowsOf(InstancedAnimation animation)
    {
        int count = Math.Max(1, animation.Count);
        if (!_rows.TryGetValue(animation, out var e) || e.Count != count)
        {
            if (e != null) Rlgl.UnloadTexture(e.Id);
            int width = Math.Min(count, RowsWidth), height = (count + width - 1) / width;
            e = new Rows { Width = width, Height = height, Count = count, Staging = new float[width * height] };
            fixed (float* data = e.Staging) e.Id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR32, 1);
            _rows[animation] = e;
        }
        if (e.Version != animation.Version)
        {
            e.Version = animation.Version;
            var rows = animation.Rows;
            Array.Copy(rows, e.Staging, Math.Min(rows.Length, e.Staging.Length));
            fixed (float* data = e.Staging) Rlgl.UpdateTexture(e.Id, 0, 0, e.Width, e.Height, PixelFormat.UncompressedR32, data);
            BytesThisFrame += e.Staging.Length * sizeof(float);
        }
        return (e.Id, e.Width);
    }

    /// <summary>Lets go of the rows of animations that are gone.</summary>
    public void Forget(Func<InstancedAnimation, bool> gone)
    {
        // Every frame: without a query, so that nothing is allocated while no animation is gone.
        foreach (var a in _rows.Keys)
            if (gone(a)) _gone.Add(a);
        foreach (var a in _gone)
        {
            Rlgl.UnloadTexture(_rows[a].Id);
            _rows.Remove(a);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var id in _tables.Values) Rlgl.UnloadTexture(id);
        foreach (var e in _rows.Values) Rlgl.UnloadTexture(e.Id);
        _tables.Clear();
        _rows.Clear();
    }
}
