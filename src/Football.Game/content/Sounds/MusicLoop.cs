using System.Runtime.CompilerServices;

namespace Football.Game.Content;

/// <summary>
/// The menu music: eight bars in C major at 100 beats a minute (I–V–vi–IV–I–iii–IV–V), with a soft pad,
/// a bouncing bass, a light arpeggio, a simple tune on top and a gentle kick and hat. Every note is written
/// around the end of the buffer, so the loop joins without a seam.
/// </summary>
internal static class MusicLoop
{
    private const float Bpm = 100f;
    private const int BeatsPerBar = 4;

    private static float Beat => 60f / Bpm;

    /// <summary>Per bar: the pad voicing (MIDI notes) and the bass root.</summary>
    private static readonly (int[] Pad, int Root)[] Bars =
    [
        ([60, 64, 67], 36), // C
        ([59, 62, 67], 43), // G
        ([60, 64, 69], 45), // Am
        ([60, 65, 69], 41), // F
        ([60, 64, 67], 36), // C
        ([59, 64, 67], 40), // Em
        ([60, 65, 69], 41), // F
        ([59, 62, 67], 43), // G
    ];

    /// <summary>Bass within a bar: beat, length in beats, interval above the root.</summary>
    private static readonly (float Beat, float Length, int Interval)[] BassPattern =
    [
        (0f, 1.4f, 0), (1.5f, 0.45f, 12), (2f, 0.9f, 7), (3f, 0.9f, 0),
    ];

    /// <summary>Arpeggio within a bar, one eighth note each: index into the pad voicing, +3 is the root an octave up.</summary>
    private static readonly int[] ArpPattern = [0, 1, 2, 3, 2, 1, 0, 1];

    /// <summary>The tune: start beat, length in beats, MIDI note.</summary>
    private static readonly (float Beat, float Length, int Note)[] Tune =
    [
        (0, 1.5f, 76), (1.5f, 0.5f, 74), (2, 1, 72), (3, 1, 79),
        (4, 2, 74), (6, 1, 71), (7, 1, 74),
        (8, 1.5f, 72), (9.5f, 0.5f, 71), (10, 1, 69), (11, 1, 76),
        (12, 3, 77), (15, 1, 76),
        (16, 1.5f, 79), (17.5f, 0.5f, 77), (18, 1, 76), (19, 1, 72),
        (20, 2, 71), (22, 1, 76), (23, 1, 79),
        (24, 1.5f, 81), (25.5f, 0.5f, 79), (26, 1, 77), (27, 1, 72),
        (28, 2, 74), (30, 1, 71), (31, 1, 67),
    ];

    private static readonly Envelope Pad = new(0.25f, 0.4f, 0.8f, 0.6f);
    private static readonly Envelope Bass = new(0.01f, 0.25f, 0.6f, 0.08f);
    private static readonly Envelope Arp = new(0.004f, 0.09f, 0f, 0f, Pluck: true);
    private static readonly Envelope Lead = new(0.03f, 0.2f, 0.7f, 0.18f, LengthScale: 0.92f);

    /// <summary>A note's loudness over time: attack, decay, sustain and release, or a plucked fall.</summary>
    private readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release, bool Pluck = false, float LengthScale = 1f)
    {
        /// <summary>Seconds after which the note is silent.</summary>
        public float End(float length) => Pluck ? length + 0.2f : length * LengthScale + Release;

        public float At(float t, float length) =>
            Pluck ? Synth.Pluck(t, Attack, Decay) : Synth.Adsr(t, length * LengthScale, Attack, Decay, Sustain, Release);
    }

    /// <summary>The samples of the loop: its bars of beats.</summary>
    public static int Length => Synth.Samples(Bars.Length * BeatsPerBar * Beat);

    public static float[] Generate()
    {
        var buf = new float[Length];
        var noise = new Noise(0x5EED0001);

        for (int bar = 0; bar < Bars.Length; bar++)
        {
            var (pad, root) = Bars[bar];
            float barStart = bar * BeatsPerBar * Beat;

            PadChord(buf, barStart, BeatsPerBar * Beat, pad);

            foreach (var (beat, length, interval) in BassPattern)
                Voice(buf, barStart + beat * Beat, length * Beat, root + interval, WaveTable.Hollow, 0.22f, 500f, Bass);

            for (int i = 0; i < ArpPattern.Length; i++)
            {
                int idx = ArpPattern[i];
                int note = (idx < 3 ? pad[idx] : pad[0] + 12) + 12;
                Voice(buf, barStart + i * Beat / 2, Beat / 2, note, WaveTable.Hollow, 0.05f, 2600f, Arp);
            }

            for (int b = 0; b < BeatsPerBar; b++)
            {
                float t = barStart + b * Beat;
                if (b % 2 == 0) Kick(buf, t, 0.28f);
                Hat(buf, t + Beat / 2, b % 2 == 1 ? 0.035f : 0.025f, ref noise);
            }
        }

        foreach (var (beat, length, note) in Tune)
            Voice(buf, beat * Beat, length * Beat, note, WaveTable.Sine, 0.12f, 4000f, Lead, vibrato: true);

        Synth.Normalize(buf, 0.8f);
        return buf;
    }

    /// <summary>Adds one note, writing around the end of the loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Voice(float[] buf, float start, float length, float midi, WaveTable wave,
        float gain, float cutoff, in Envelope envelope, bool vibrato = false)
    {
        double hz = Synth.MidiToHz(midi);
        int first = Synth.Samples(start);
        int count = Math.Min(Synth.Samples(envelope.End(length)), buf.Length);
        var lp = new OnePole(cutoff);
        uint phase = 0, wobble = 0;
        uint step = WaveTable.Step(hz), wobbleStep = WaveTable.Step(5.5);
        const float dt = 1f / Synth.Rate;
        float t = 0;
        int j = first % buf.Length;
        for (int i = 0; i < count; i++, t += dt)
        {
            if (vibrato)
            {
                wobble += wobbleStep;
                phase += t > 0.15f ? (uint)(step * (1f + 0.004f * WaveTable.Sine.At(wobble))) : step;
            }
            else phase += step;
            buf[j] += lp.Low(wave.At(phase)) * envelope.At(t, length) * gain;
            if (++j == buf.Length) j = 0;
        }
    }

    /// <summary>The chord of a bar: two slightly detuned soft saws per note under one gentle low-pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PadChord(float[] buf, float start, float length, int[] notes)
    {
        var steps = new uint[notes.Length * 2];
        var phases = new uint[steps.Length];
        for (int n = 0; n < notes.Length; n++)
        {
            steps[2 * n] = WaveTable.Step(Synth.MidiToHz(notes[n] - 0.06f));
            steps[2 * n + 1] = WaveTable.Step(Synth.MidiToHz(notes[n] + 0.06f));
        }
        for (int k = 0; k < phases.Length; k++) phases[k] = (uint)k * 0x5F000000u;
        var lp = new OnePole(1300f);
        int count = Math.Min(Synth.Samples(Pad.End(length)), buf.Length);
        const float dt = 1f / Synth.Rate;
        float t = 0;
        int j = Synth.Samples(start) % buf.Length;
        for (int i = 0; i < count; i++, t += dt)
        {
            float sum = 0;
            for (int k = 0; k < steps.Length; k++)
            {
                phases[k] += steps[k];
                sum += WaveTable.Saw.At(phases[k]);
            }
            buf[j] += lp.Low(sum) * Pad.At(t, length) * 0.055f;
            if (++j == buf.Length) j = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Kick(float[] buf, float start, float gain)
    {
        int first = Synth.Samples(start);
        int count = Synth.Samples(0.25f);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Synth.Rate;
            phase += (45 + 90 * MathF.Exp(-t / 0.03f)) / Synth.Rate;
            buf[(first + i) % buf.Length] += WaveTable.Sine.At(phase) * MathF.Exp(-t / 0.07f) * gain;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Hat(float[] buf, float start, float gain, ref Noise noise)
    {
        int first = Synth.Samples(start);
        int count = Synth.Samples(0.05f);
        var hp = new OnePole(6000f);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Synth.Rate;
            buf[(first + i) % buf.Length] += hp.High(noise.Next()) * MathF.Exp(-t / 0.012f) * gain;
        }
    }
}
