using System.Numerics;

namespace Football.Engine;

/// <summary>
/// Clips sampled ahead into one table of rigid part poses, for meshes that merge many copies of a
/// model: each row is one moment of one clip, and holds for every part a turn about the part's pivot
/// and a move. A renderer keeps the table on the GPU and poses every vertex from the row its copy
/// shows, so thousands of copies cost one draw and one small upload per frame.
/// </summary>
public sealed class PartPoseTable
{
    /// <summary>Rows per second of clip.</summary>
    public const float DefaultRate = 30f;

    private readonly Quaternion[] _rotations;
    private readonly Vector3[] _offsets;
    private readonly int[] _firstRow;
    private readonly int[] _rowCount;
    // The clips and their names as arrays: a crowd looks its clips up by name thousands of times a second.
    private readonly AnimationClip[] _clips;
    private readonly string[] _names;

    private PartPoseTable(IReadOnlyList<AnimationClip> clips, IReadOnlyList<string> parts, float rate)
    {
        _clips = clips.ToArray();
        _names = Array.ConvertAll(_clips, c => c.name);
        Clips = _clips;
        Parts = parts.ToArray();
        Rate = rate;
        _firstRow = new int[Clips.Count];
        _rowCount = new int[Clips.Count];
        int rows = 0;
        for (int c = 0; c < Clips.Count; c++)
        {
            _firstRow[c] = rows;
            _rowCount[c] = Math.Max(1, (int)MathF.Ceiling(Clips[c].length * rate) + 1);
            rows += _rowCount[c];
        }
        Rows = rows;
        _rotations = new Quaternion[rows * Parts.Count];
        _offsets = new Vector3[rows * Parts.Count];
        for (int c = 0; c < Clips.Count; c++)
        {
            var byPath = Clips[c].Curves.GroupBy(k => k.Path).ToDictionary(g => g.Key, g => g.First());
            for (int r = 0; r < _rowCount[c]; r++)
            {
                float t = MathF.Min(r / rate, Clips[c].length);
                for (int p = 0; p < Parts.Count; p++)
                {
                    int i = (_firstRow[c] + r) * Parts.Count + p;
                    if (byPath.TryGetValue(Parts[p], out var curve))
                    {
                        var (rotation, position) = curve.Sample(t);
                        _rotations[i] = rotation;
                        _offsets[i] = position ?? Vector3.Zero;
                    }
                    else _rotations[i] = Quaternion.Identity;
                }
            }
        }
    }

    /// <summary>Samples <paramref name="clips"/> for the parts named <paramref name="parts"/> (curve paths).</summary>
    public static PartPoseTable Bake(IReadOnlyList<AnimationClip> clips, IReadOnlyList<string> parts, float rate = DefaultRate) =>
        new(clips, parts, rate > 0 ? rate : DefaultRate);

    public IReadOnlyList<AnimationClip> Clips { get; }
    public IReadOnlyList<string> Parts { get; }
    public float Rate { get; }
    public int Rows { get; }

    /// <summary>The index of the clip of that name, or -1.</summary>
    public int IndexOf(string name)
    {
        var names = _names;
        for (int i = 0; i < names.Length; i++)
            if (string.Equals(names[i], name)) return i;
        return -1;
    }

    /// <summary>The name of clip <paramref name="clip"/> (an index of <see cref="Clips"/>).</summary>
    public string NameOf(int clip) => _names[clip];

    /// <summary>The clip at index <paramref name="clip"/> of <see cref="Clips"/>.</summary>
    public AnimationClip ClipAt(int clip) => _clips[clip];

    /// <summary>The row that shows clip <paramref name="clip"/> at <paramref name="time"/> seconds (clamped to the clip).</summary>
    public int Row(int clip, float time)
    {
        int n = _rowCount[clip];
        int r = (int)(time * Rate + 0.5f);
        return _firstRow[clip] + (r < 0 ? 0 : r >= n ? n - 1 : r);
    }

    /// <summary>The turn and the move of part <paramref name="part"/> in row <paramref name="row"/>.</summary>
    public (Quaternion Rotation, Vector3 Offset) Pose(int row, int part)
    {
        int i = row * Parts.Count + part;
        return (_rotations[i], _offsets[i]);
    }

    /// <summary>Where a vertex of a part goes in a row: turned about its pivot, then moved.</summary>
    public Vector3 Place(int row, int part, Vector3 vertex, Vector3 pivot)
    {
        if ((uint)row >= (uint)Rows || (uint)part >= (uint)Parts.Count) return vertex;
        var (q, d) = Pose(row, part);
        return pivot + Vector3.Transform(vertex - pivot, q) + d;
    }
}
