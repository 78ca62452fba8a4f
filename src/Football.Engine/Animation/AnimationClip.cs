using System.Numerics;

namespace Football.Engine;

public enum WrapMode { Once, Loop, PingPong, ClampForever }

/// <summary>One key of a part: its local rotation (and optionally position) at a time.</summary>
public readonly record struct PoseKey(float time, Quaternion rotation, Vector3? position = null);

/// <summary>The keys of one part of a model, found by its path under the animated object.</summary>
public sealed class PartCurve(string path, PoseKey[] keys)
{
    public string Path { get; } = path;
    public PoseKey[] Keys { get; } = keys;

    // Keys in time order let a search start at the key found last time.
    private readonly bool _inOrder = InOrder(keys);

    /// <summary>True when every key holds a position or none does: each pose then sets the same values of the part.</summary>
    public bool PositionsAtAllKeysOrNone { get; } = Array.TrueForAll(keys, k => k.position.HasValue) || Array.TrueForAll(keys, k => !k.position.HasValue);

    private static bool InOrder(PoseKey[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
            if (!(keys[i - 1].time <= keys[i].time)) return false;
        return true;
    }

    /// <summary>The pose at <paramref name="t"/> seconds, blended between the two keys around it.</summary>
    public (Quaternion Rotation, Vector3? Position) Sample(float t)
    {
        int from = 1;
        return Sample(t, ref from);
    }

    /// <summary>
    /// As <see cref="Sample(float)"/>, starting the search for the keys around <paramref name="t"/> at
    /// <paramref name="hint"/> (the key found last time, updated), which gives the same pose faster when
    /// the times asked for move on little by little.
    /// </summary>
    public (Quaternion Rotation, Vector3? Position) Sample(float t, ref int hint)
    {
        var keys = Keys;
        if (keys.Length == 0) return (Quaternion.Identity, null);
        if (t <= keys[0].time) return (keys[0].rotation, keys[0].position);
        // The first key at or after t: the hint when the key before it is still before t, else from the start.
        int start = _inOrder && (uint)hint < (uint)keys.Length && hint >= 1 && t > keys[hint - 1].time ? hint : 1;
        for (int i = start; i < keys.Length; i++)
        {
            var b = keys[i];
            if (t > b.time) continue;
            hint = i;
            var a = keys[i - 1];
            float span = b.time - a.time;
            float k = span <= 1e-6f ? 1f : (t - a.time) / span;
            k = k * k * (3 - 2 * k); // ease in and out between keys
            Vector3? pos = a.position is { } pa && b.position is { } pb ? Vector3.Lerp(pa, pb, k) : b.position ?? a.position;
            return (Quaternion.Slerp(a.rotation, b.rotation, k), pos);
        }
        var last = keys[^1];
        return (last.rotation, last.position);
    }
}

/// <summary>A named pose sequence with a length and a wrap mode.</summary>
public sealed class AnimationClip(string name, float length, WrapMode wrapMode, IEnumerable<PartCurve>? curves = null)
{
    public string name { get; } = name;
    public float length { get; } = length;
    public WrapMode wrapMode { get; set; } = wrapMode;
    public IReadOnlyList<PartCurve> Curves { get; } = (curves ?? Array.Empty<PartCurve>()).ToArray();

    /// <summary>
    /// True when each pose of the clip sets the same values of the same parts, whatever the time: a later pose
    /// then wipes out an earlier one completely.
    /// </summary>
    public bool PosesInFull => _posesInFull ??= Curves.All(c => c.PositionsAtAllKeysOrNone);
    private bool? _posesInFull;
}
