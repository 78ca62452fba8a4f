using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Clips;

/// <summary>
/// The crowd's clips. A stand section is one object holding two interleaved groups of supporters,
/// "CrowdA" and "CrowdB"; a clip bobs each group up and down, out of step with the other, so the
/// section seems to clap, jump or wave. Each clip plays once: the crowd behaviour picks the next.
/// </summary>
public static class CrowdClips
{
    public const string GroupA = "CrowdA";
    public const string GroupB = "CrowdB";

    /// <summary>One crowd clip: its length, the period of a bob, the heights of each group and B's lag (share of a period).</summary>
    public readonly record struct Row(string Name, float Length, float Period, float RiseA, float RiseB, float LagB);

    public static readonly IReadOnlyList<Row> Table =
    [
        new(ClipNames.CrowdIdle, 3.0f, 1.5f, 0.02f, 0.015f, 0.5f),
        new(ClipNames.CrowdApplause, 2.0f, 0.4f, 0.05f, 0.05f, 0.5f),
        new(ClipNames.CrowdApplause2, 2.4f, 0.6f, 0.07f, 0.04f, 0.25f),
        new(ClipNames.CrowdCelebration, 2.4f, 0.8f, 0.28f, 0.28f, 0.5f),
        new(ClipNames.CrowdCelebration2, 3.2f, 1.6f, 0.40f, 0.40f, 0.5f),
        new(ClipNames.CrowdCelebration3, 2.0f, 0.5f, 0.22f, 0.22f, 0f),
    ];

    public static AnimationClip Compile(Row row) => new(row.Name, row.Length, WrapMode.Once,
    [
        new PartCurve(GroupA, Bobs(row.Length, row.Period, row.RiseA, 0f)),
        new PartCurve(GroupB, Bobs(row.Length, row.Period, row.RiseB, row.LagB)),
    ]);

    /// <summary>Keys of a bob: down at the start of each period, up in its middle, starting late by a lag.</summary>
    private static PoseKey[] Bobs(float length, float period, float rise, float lag)
    {
        var keys = new List<PoseKey> { Key(0, 0) };
        float half = period / 2;
        for (float t = lag * period + half; t < length - 1e-4f; t += half)
        {
            int step = (int)MathF.Round((t - lag * period) / half);
            keys.Add(Key(t, step % 2 == 1 ? rise : 0));
        }
        keys.Add(Key(length, 0));
        return keys.ToArray();
    }

    private static PoseKey Key(float t, float y) => new(t, Quaternion.Identity, new Vector3(0, y, 0));
}
