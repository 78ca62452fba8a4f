using System.Runtime.CompilerServices;

namespace Football.Game.Content;

/// <summary>Small building blocks for the generated sounds: noise, wave tables, envelopes, one-pole filters.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>0..1 ease with zero slope at both ends.</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>Attack, decay to a sustain level, release after <paramref name="length"/> seconds.</summary>
    public static float Adsr(float t, float length, float attack, float decay, float sustain, float release)
    {
        if (t < 0) return 0;
        float level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1f - (1f - sustain) * (t - attack) / decay;
        else level = sustain;
        if (t <= length) return level;
        float r = (t - length) / release;
        return r >= 1f ? 0f : level * (1f - r);
    }

    /// <summary>A sharp rise and an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static float Pluck(float t, float attack, float tau) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);

    /// <summary>Scales the buffer so that its loudest sample has magnitude <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float max = 0;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    /// <summary>Short fades at both ends so a one-shot sound starts and stops without a click.</summary>
    public static void FadeEnds(float[] buffer, float seconds = 0.004f)
    {
        int n = Math.Min(Samples(seconds), buffer.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            buffer[i] *= k;
            buffer[^(i + 1)] *= k;
        }
    }

    /// <summary>
    /// Folds a buffer of <paramref name="loopLength"/> + fade samples into a seamless loop: its tail is
    /// cross-faded into its head, so the sample after the last is the one that follows in the source.
    /// </summary>
    public static float[] FoldLoop(float[] source, int loopLength)
    {
        int fade = source.Length - loopLength;
        var loop = new float[loopLength];
        Array.Copy(source, loop, loopLength);
        for (int i = 0; i < fade; i++)
        {
            float k = i / (float)fade;
            loop[i] = source[i] * k + source[loopLength + i] * (1f - k);
        }
        return loop;
    }
}

/// <summary>A repeatable noise source (xorshift), values in -1..1.</summary>
internal struct Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>A value in [min, max).</summary>
    public float Range(float min, float max) => min + (Next() * 0.5f + 0.5f) * (max - min);
}

/// <summary>One-pole low-pass filter; <see cref="High"/> gives the matching high-pass.</summary>
internal struct OnePole
{
    private float _a;
    private float _y;

    public OnePole(float cutoffHz) => SetCutoff(cutoffHz);

    public void SetCutoff(float cutoffHz) =>
        _a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, Synth.Rate * 0.45f) / Synth.Rate);

    public float Low(float x) => _y += _a * (x - _y);

    public float High(float x) => x - Low(x);
}

/// <summary>A band of noise between two cut-offs (a high-pass into a low-pass, two poles each).</summary>
internal struct NoiseBand(float lowHz, float highHz)
{
    private OnePole _h1 = new(lowHz), _h2 = new(lowHz), _l1 = new(highHz), _l2 = new(highHz);

    public void Set(float lowHz, float highHz)
    {
        _h1.SetCutoff(lowHz);
        _h2.SetCutoff(lowHz);
        _l1.SetCutoff(highHz);
        _l2.SetCutoff(highHz);
    }

    public float Filter(float x) => _l2.Low(_l1.Low(_h2.High(_h1.High(x))));
}

/// <summary>A band-limited single-cycle wave read with linear interpolation.</summary>
internal sealed class WaveTable
{
    private const int Size = 2048;
    private readonly float[] _table = new float[Size + 1];

    /// <summary>A wave from the amplitudes of its harmonics 1, 2, 3, ...</summary>
    private WaveTable(params float[] harmonics)
    {
        for (int i = 0; i <= Size; i++)
        {
            double x = 2 * Math.PI * i / Size, v = 0;
            for (int h = 0; h < harmonics.Length; h++) v += harmonics[h] * Math.Sin((h + 1) * x);
            _table[i] = (float)v;
        }
        float max = _table.Max(MathF.Abs);
        for (int i = 0; i <= Size; i++) _table[i] /= max;
    }

    public static readonly WaveTable Sine = new(1f);
    /// <summary>A soft sawtooth: the first ten harmonics at 1/n.</summary>
    public static readonly WaveTable Saw = new(Enumerable.Range(1, 10).Select(n => 1f / n).ToArray());
    /// <summary>A hollow square-ish wave: odd harmonics only.</summary>
    public static readonly WaveTable Hollow = new(1f, 0, 1f / 3, 0, 1f / 5, 0, 1f / 7);
    /// <summary>A warm voice-like wave for crowds: strong low harmonics.</summary>
    public static readonly WaveTable Voice = new(1f, 0.7f, 0.45f, 0.3f, 0.2f, 0.12f, 0.08f);

    /// <summary>Phase step per sample of a fixed-point phase (a full cycle is 2^32) for a pitch.</summary>
    public static uint Step(double hz) => (uint)(long)Math.Round(hz / Synth.Rate * 4294967296.0);

    /// <summary>The wave at a fixed-point phase (a full cycle is 2^32, so it wraps by itself).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(uint phase)
    {
        int i = (int)(phase >> 21);
        float f = (phase & 0x1FFFFF) * (1f / 0x200000);
        var table = _table;
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    /// <summary>The wave at <paramref name="phase"/> in cycles (any real number).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(double phase)
    {
        double x = (phase - Math.Floor(phase)) * Size;
        int i = (int)x;
        float f = (float)(x - i);
        var table = _table;
        return table[i] + (table[i + 1] - table[i]) * f;
    }
}
