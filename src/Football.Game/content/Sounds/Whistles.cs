using System.Runtime.CompilerServices;

namespace Football.Game.Content;

/// <summary>
/// A referee's pea whistle: a bright tone near 2.9 kHz that the rolling pea warbles in pitch and loudness,
/// over a little breath noise. The whistles differ only in their blasts and in how hard the pea rolls.
/// </summary>
internal static class Whistles
{
    /// <summary>One whistle: its blasts (start, length in seconds), pitch, pea roll rate and depth.</summary>
    internal sealed record Shape(string Name, (float Start, float Length)[] Blasts, float Hz, float RollHz, float RollDepth, uint Seed);

    /// <summary>End of a half: one long trill with a strong roll.</summary>
    public static readonly Shape EndOfHalf = new("pauseWhistle", [(0f, 1.6f)], 2900f, 27f, 0.045f, 0x5EED0101);
    /// <summary>Kick-off: two short blasts.</summary>
    public static readonly Shape KickOff = new("resumeWhistle", [(0f, 0.17f), (0.26f, 0.22f)], 3050f, 31f, 0.02f, 0x5EED0102);
    /// <summary>A restart: one short firm blast.</summary>
    public static readonly Shape Restart = new("restartWhistle", [(0f, 0.38f)], 2800f, 24f, 0.015f, 0x5EED0103);
    /// <summary>Time over: two short blasts and a long one.</summary>
    public static readonly Shape TimeOver = new("timeOver", [(0f, 0.2f), (0.32f, 0.2f), (0.64f, 0.95f)], 2950f, 29f, 0.035f, 0x5EED0104);

    /// <summary>The samples of a whistle: its last blast and a little tail.</summary>
    public static int Length(Shape s) => Synth.Samples(s.Blasts.Max(b => b.Start + b.Length) + 0.06f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Generate(Shape s)
    {
        var buf = new float[Length(s)];
        var noise = new Noise(s.Seed);
        foreach (var (start, length) in s.Blasts)
        {
            int first = Synth.Samples(start);
            int count = Math.Min(Synth.Samples(length + 0.05f), buf.Length - first);
            var breath = new NoiseBand(2500f, 7000f);
            double phase = 0;
            float rollPhase = noise.Range(0f, 1f);
            for (int i = 0; i < count; i++)
            {
                float t = i / (float)Synth.Rate;
                // Blown on sharply, a slight pitch rise as the pea starts, released a little softer.
                float env = Synth.Adsr(t, length, 0.012f, 0.05f, 0.85f, 0.04f);
                float roll = WaveTable.Sine.At(s.RollHz * t + rollPhase) + 0.3f * noise.Next();
                float hz = s.Hz * (1f + s.RollDepth * roll) * (1f - 0.03f * MathF.Exp(-t / 0.03f));
                phase += hz / Synth.Rate;
                float tone = WaveTable.Sine.At(phase) + 0.22f * WaveTable.Sine.At(phase * 2) + 0.06f * WaveTable.Sine.At(phase * 3);
                float am = 1f - 0.25f * (s.RollDepth / 0.045f) * (0.5f + 0.5f * roll);
                buf[first + i] += (tone * am + 0.18f * breath.Filter(noise.Next())) * env;
            }
        }
        Synth.Normalize(buf, 0.85f);
        Synth.FadeEnds(buf);
        return buf;
    }
}
