using System.Runtime.CompilerServices;

namespace Football.Game.Content;

/// <summary>
/// The crowd: a bed of filtered noise (the sound of a full stand) under many single voices, each a warm
/// voiced tone gliding in pitch; the voices share one low-pass that gives their vowel. The goal roar swells
/// and cheers, the miss groan falls ("ohh"), the murmur is a soft loop of chatter with slow swells.
/// </summary>
internal static class Crowd
{
    /// <summary>How one kind of crowd sound is made.</summary>
    internal sealed record Shape(
        float Seconds,
        uint Seed,
        int Voices,
        (float Min, float Max) VoiceStart,
        (float Min, float Max) VoiceLength,
        (float Min, float Max) VoiceHz,
        float Glide,                  // pitch at the end of a voice relative to its start
        (float From, float To) Vowel, // low-pass of the voices from the start to the end of the clip
        float VoiceGain,
        (float Low, float High) Bed,
        float BedFallTo,              // the bed's upper cut-off at the end of the clip, relative to its start
        float BedGain,
        Func<float, float> Envelope);

    /// <summary>The goal roar: a surge of cheering over 5 s.</summary>
    public static readonly Shape GoalRoar = new(5f, 0x5EED0301, 32, (0.05f, 1.8f), (0.9f, 2.6f), (180f, 430f), 1.08f,
        (1700f, 1300f), 0.1f, (180f, 1700f), 0.8f, 0.55f,
        t => Synth.Smooth(t / 0.8f) * (t < 3f ? 1f : 1f - Synth.Smooth((t - 3f) / 2f)));

    /// <summary>The miss groan: a falling "ohh" over 2.4 s.</summary>
    public static readonly Shape MissGroan = new(2.4f, 0x5EED0302, 24, (0f, 0.25f), (1.1f, 1.9f), (200f, 330f), 0.72f,
        (950f, 420f), 0.12f, (150f, 1400f), 0.4f, 0.45f,
        t => Synth.Smooth(t / 0.22f) * (1f - Synth.Smooth((t - 0.3f) / 2.1f)));

    /// <summary>The murmur: 8 s of chatter (plus a fade folded into a seamless loop).</summary>
    public static readonly Shape Murmur = new(8.5f, 0x5EED0303, 150, (0f, 8.2f), (0.08f, 0.3f), (110f, 280f), 0.95f,
        (720f, 720f), 0.05f, (260f, 1100f), 1f, 0.5f,
        t => 0.75f + 0.15f * MathF.Sin(2 * MathF.PI * t / 8f) + 0.1f * MathF.Sin(2 * MathF.PI * 3 * t / 8f + 1f));

    public const float MurmurLoopSeconds = 8f;

    /// <summary>The samples of <see cref="Generate"/> and of <see cref="GenerateMurmurLoop"/>.</summary>
    public static int Length(Shape s) => Synth.Samples(s.Seconds);
    public static int MurmurLoopLength => Synth.Samples(MurmurLoopSeconds);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Generate(Shape s)
    {
        int n = Length(s);
        var voices = new float[n];
        var noise = new Noise(s.Seed);
        for (int v = 0; v < s.Voices; v++)
            AddVoice(voices, noise.Range(s.VoiceStart.Min, s.VoiceStart.Max), noise.Range(s.VoiceLength.Min, s.VoiceLength.Max),
                noise.Range(s.VoiceHz.Min, s.VoiceHz.Max), s.Glide, noise.Range(4f, 7f), noise.Range(0f, 1f),
                s.VoiceGain * noise.Range(0.5f, 1f));

        var buf = new float[n];
        var bed = new NoiseBand(s.Bed.Low, s.Bed.High);
        var vowel1 = new OnePole(s.Vowel.From);
        var vowel2 = new OnePole(s.Vowel.From);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Synth.Rate;
            if ((i & 127) == 0)
            {
                float k = t / s.Seconds;
                bed.Set(s.Bed.Low, s.Bed.High * (1f + (s.BedFallTo - 1f) * k));
                float cut = s.Vowel.From + (s.Vowel.To - s.Vowel.From) * k;
                vowel1.SetCutoff(cut);
                vowel2.SetCutoff(cut);
            }
            // A little breath in the voices, then the shared vowel filter.
            float voiced = voices[i] * (1f + 0.15f * noise.Next());
            buf[i] = vowel2.Low(vowel1.Low(voiced)) + bed.Filter(noise.Next()) * s.BedGain * s.Envelope(t);
        }

        Synth.Normalize(buf, 0.8f);
        return buf;
    }

    public static float[] GenerateMurmurLoop()
    {
        var source = Generate(Murmur);
        return Synth.FoldLoop(source, MurmurLoopLength);
    }

    /// <summary>One voice: a rise, a hold and a fall, gliding in pitch with a light vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddVoice(float[] buf, float start, float length, float hz, float glide, float vibratoHz, float phase0, float gain)
    {
        int first = Synth.Samples(start);
        int count = Math.Min(Synth.Samples(length), buf.Length - first);
        if (count <= 0) return;
        uint phase = (uint)(phase0 * 4294967295.0), wobble = 0, wobbleStep = WaveTable.Step(vibratoHz);
        float step0 = WaveTable.Step(hz), glidePerSample = (glide - 1) / count;
        for (int i = 0; i < count; i++)
        {
            float k = i / (float)count;
            wobble += wobbleStep;
            phase += (uint)(step0 * (1 + glidePerSample * i) * (1 + 0.015f * WaveTable.Sine.At(wobble)));
            float env = k < 0.12f ? Synth.Smooth(k / 0.12f) : k > 0.6f ? 1f - Synth.Smooth((k - 0.6f) / 0.4f) : 1f;
            buf[first + i] += WaveTable.Voice.At(phase) * env * gain;
        }
    }
}
