using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Clips;

/// <summary>
/// The crowd's clips. A supporter has three rigid parts: the body (torso and head) and two arms
/// hanging from the shoulders. A clip is a seated start, a repeated cycle of moves and a seated end,
/// so any clip can follow any other without a jump. Each clip plays once: the crowd behaviour picks the next.
/// </summary>
public static class CrowdClips
{
    public const string Body = "Body";
    public const string ArmL = "ArmL";
    public const string ArmR = "ArmR";

    /// <summary>The parts in the order of the supporters' meshes (a vertex's part number).</summary>
    public static readonly IReadOnlyList<string> Parts = [Body, ArmL, ArmR];

    /// <summary>
    /// One moment of a supporter: how far the body rises (0.32 is standing up), each arm's raise in degrees
    /// (0 hanging, 90 pointing at the pitch, 180 straight up) and how far both arms swing in towards each
    /// other (about 28 brings the hands together).
    /// </summary>
    public readonly record struct Move(float Rise, float RaiseL, float RaiseR, float Inward);

    /// <summary>
    /// One crowd clip: its length, the period of its cycle and the moves spread evenly over a period.
    /// The cycle starts after a lead-in and the supporter sits down again before the end.
    /// </summary>
    public readonly record struct Row(string Name, float Length, float Period, Move[] Cycle);

    public static readonly Move Seated = new(0, 0, 0, 0);
    public const float LeadIn = 0.3f;

    public static readonly IReadOnlyList<Row> Table =
    [
        // Sitting, shifting a little, now and then a hand goes up.
        new(ClipNames.CrowdIdle, 3.0f, 2.4f, [new(0.02f, 0, 0, 0), new(0.04f, 0, 35, 5), new(0.02f, 0, 10, 0)]),
        // Seated applause: hands in front, clapping.
        new(ClipNames.CrowdApplause, 2.0f, 0.36f, [new(0.04f, 70, 70, 10), new(0.04f, 74, 74, 27)]),
        // Standing ovation: up on the feet, clapping over the head.
        new(ClipNames.CrowdApplause2, 2.4f, 0.5f, [new(0.32f, 150, 150, 8), new(0.34f, 154, 154, 24)]),
        // Up with both arms, pumping them.
        new(ClipNames.CrowdCelebration, 2.4f, 0.8f, [new(0.32f, 140, 140, 4), new(0.36f, 178, 178, 2)]),
        // Rising with the arms swept up and sitting down again, twice, like a wave.
        new(ClipNames.CrowdCelebration2, 3.2f, 1.3f, [new(0.05f, 30, 30, 0), new(0.36f, 175, 175, 0)]),
        // Jumping with the arms up.
        new(ClipNames.CrowdCelebration3, 2.0f, 0.5f, [new(0.30f, 165, 165, 6), new(0.62f, 176, 176, 3)]),
    ];

    public static AnimationClip Compile(Row row)
    {
        var keys = new List<(float Time, Move Move)> { (0, Seated) };
        float step = row.Period / row.Cycle.Length;
        int i = 0;
        for (float t = LeadIn; t < row.Length - LeadIn - 1e-4f; t += step, i++) keys.Add((t, row.Cycle[i % row.Cycle.Length]));
        keys.Add((row.Length, Seated));
        return new AnimationClip(row.Name, row.Length, WrapMode.Once,
        [
            new PartCurve(Body, keys.Select(k => new PoseKey(k.Time, Quaternion.Identity, Lift(k.Move))).ToArray()),
            new PartCurve(ArmL, keys.Select(k => new PoseKey(k.Time, Arm(k.Move.RaiseL, k.Move.Inward, side: -1), Lift(k.Move))).ToArray()),
            new PartCurve(ArmR, keys.Select(k => new PoseKey(k.Time, Arm(k.Move.RaiseR, k.Move.Inward, side: 1), Lift(k.Move))).ToArray()),
        ]);
    }

    private static Vector3 Lift(Move m) => new(0, m.Rise, 0);

    /// <summary>
    /// An arm's turn about its shoulder: first swung in towards the middle (about z), then raised towards
    /// the pitch and up (about x). The supporter faces -z; the arm on <paramref name="side"/> -1 hangs at -x.
    /// </summary>
    public static Quaternion Arm(float raise, float inward, int side) => MathX.Euler(raise, 0, -side * inward);
}
