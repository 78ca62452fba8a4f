namespace Football.Engine;

/// <summary>Seedable random ranges with the same sequence on every machine (xoshiro128**).</summary>
public sealed class RandomRange
{
    private uint _s0, _s1, _s2, _s3;

    public RandomRange(int seed = 12345) => InitState(seed);

    public int Seed { get; private set; }

    public void InitState(int seed)
    {
        Seed = seed;
        ulong x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    /// <summary>Next 32 random bits.</summary>
    public uint NextUInt()
    {
        uint result = Rotl(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = Rotl(_s3, 11);
        return result;
    }

    /// <summary>A float in the closed interval [min, max].</summary>
    public float Range(float min, float max)
    {
        if (float.IsNaN(min)) return float.IsNaN(max) ? 0f : max;
        if (float.IsNaN(max)) return min;
        if (max < min) (min, max) = (max, min);
        // 24 bits spread over [0, 1] inclusive of both ends. The blend gives both ends exactly and
        // cannot overflow; rounding can still step a hair outside, so the result is clamped.
        float t = (NextUInt() >> 8) / (float)((1 << 24) - 1);
        float v = min * (1f - t) + max * t;
        return v < min ? min : v > max ? max : v;
    }

    /// <summary>An int in [min, max) (max excluded); min when max is not above min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in [0, 1].</summary>
    public float value => Range(0f, 1f);

    private static uint Rotl(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
