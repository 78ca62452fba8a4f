using System.Runtime.CompilerServices;

namespace Football.Game.Content;

/// <summary>The short effects: the kick of the ball and the button click.</summary>
internal static class Effects
{
    /// <summary>The samples of <see cref="Kick"/> and <see cref="Click"/>.</summary>
    public static readonly int KickLength = Synth.Samples(0.3f), ClickLength = Synth.Samples(0.035f);

    /// <summary>A boot on a ball: a low thump falling in pitch, a leather slap and a tiny click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Kick()
    {
        var buf = new float[KickLength];
        var noise = new Noise(0x5EED0201);
        var slap = new NoiseBand(900f, 3500f);
        var click = new OnePole(5000f);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            phase += (55 + 130 * Math.Exp(-t / 0.025)) / Synth.Rate;
            float thump = WaveTable.Sine.At(phase) * Synth.Pluck(t, 0.002f, 0.06f);
            float n = noise.Next();
            float leather = slap.Filter(n) * Synth.Pluck(t, 0.001f, 0.018f) * 2.2f;
            float tick = click.High(n) * Synth.Pluck(t, 0.0005f, 0.003f) * 0.6f;
            buf[i] = thump + leather + tick;
        }
        Synth.Normalize(buf, 0.9f);
        Synth.FadeEnds(buf, 0.002f);
        return buf;
    }

    /// <summary>A short, soft, bright tick for buttons.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Click()
    {
        var buf = new float[ClickLength];
        var noise = new Noise(0x5EED0202);
        var hp = new OnePole(3000f);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            phase += 1750.0 / Synth.Rate;
            float tone = (WaveTable.Sine.At(phase) + 0.4f * WaveTable.Sine.At(phase * 1.9)) * Synth.Pluck(t, 0.0008f, 0.005f);
            float tick = hp.High(noise.Next()) * Synth.Pluck(t, 0.0003f, 0.0012f);
            buf[i] = tone + tick;
        }
        Synth.Normalize(buf, 0.7f);
        Synth.FadeEnds(buf, 0.001f);
        return buf;
    }
}
