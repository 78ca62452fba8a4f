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

    /// <summary>The pose at <paramref name="t"/> seconds, blended between the two keys around it.</summary>
    public (Quaternion Rotation, Vector3? Position) Sample(float t)
    {
        if (Keys.Length == 0) return (Quaternion.Identity, null);
        if (t <= Keys[0].time) return (Keys[0].rotation, Keys[0].position);
        for (int i = 1; i < Keys.Length; i++)
        {
            var b = Keys[i];
            if (t > b.time) continue;
            var a = Keys[i - 1];
            float span = b.time - a.time;
            float k = span <= 1e-6f ? 1f : (t - a.time) / span;
            k = k * k * (3 - 2 * k); // ease in and out between keys
            Vector3? pos = a.position is { } pa && b.position is { } pb ? Vector3.Lerp(pa, pb, k) : b.position ?? a.position;
            return (Quaternion.Slerp(a.rotation, b.rotation, k), pos);
        }
        var last = Keys[^1];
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
}
