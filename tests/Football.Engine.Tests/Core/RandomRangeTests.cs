/*
 * Checks the seeded number source RandomRange, whose two Range overloads follow different rules.
 * Float bounds are both inclusive and may come in either order, while the int upper bound is
 * exclusive and an empty or reversed int range yields its first argument. Most tests fix a seed,
 * so their many draws repeat exactly from run to run.
 */
namespace Football.Engine.Tests.Core;

public sealed class RandomRangeTests
{
    /// <summary>
    /// The last rows are the hard ones: equal bounds, bounds only a few representable floats apart,
    /// where rounding could step outside, and the full float range, whose width overflows to
    /// infinity.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(5f, 36f)]
    [InlineData(-36f, -5f)]
    [InlineData(-0.1f, 0.3f)]
    [InlineData(2f, 2f)]
    [InlineData(1e-7f, 1.00001e-7f)]
    [InlineData(float.MinValue, float.MaxValue)]
    public void Floats_stay_in_the_closed_interval(float min, float max)
    {
        var r = new RandomRange(7);
        for (int i = 0; i < 20000; i++) Assert.InRange(r.Range(min, max), min, max);
    }

    [Fact]
    public void Floats_come_close_to_both_ends_and_reversed_bounds_mean_the_same_interval()
    {
        var r = new RandomRange(11);
        // Both trackers start at the opposite end, so the first draw already replaces them.
        float lo = 1, hi = 0;
        for (int i = 0; i < 20000; i++)
        {
            float v = r.Range(1f, 0f);
            Assert.InRange(v, 0f, 1f);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }
        Assert.True(lo < 0.001f && hi > 0.999f, $"spread {lo}..{hi}");
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(0, 1)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Ints_never_reach_the_upper_bound(int min, int max)
    {
        var r = new RandomRange(3);
        for (int i = 0; i < 20000; i++)
        {
            int v = r.Range(min, max);
            Assert.True(v >= min && v < max, $"{v} outside [{min}, {max})");
        }
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(9, 2)]
    public void An_empty_int_range_gives_its_lower_bound(int min, int max) =>
        Assert.Equal(min, new RandomRange().Range(min, max));

    [Fact]
    public void Every_int_of_a_small_range_comes_about_equally_often()
    {
        var r = new RandomRange(2024);
        var counts = new int[10];
        for (int i = 0; i < 10000; i++) counts[r.Range(0, 10)]++;
        // The mean is 1000 per value with a standard deviation of about 30, so this band is wide.
        foreach (int c in counts) Assert.InRange(c, 700, 1300);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        // Alternates float and int draws, so both overloads must advance the same repeatable
        // sequence. ToList forces the draws to happen here.
        static List<float> Draw(RandomRange r) => Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? r.Range(0f, 1f) : r.Range(0, 1000)).ToList();
        var a = new RandomRange(99);
        var b = new RandomRange(99);
        Assert.Equal(Draw(a), Draw(b));
        Assert.NotEqual(Draw(new RandomRange(99)), Draw(new RandomRange(100)));
        // By now a has moved 50 draws on; InitState must rewind it to the start of its seed's
        // sequence.
        var first = Draw(a);
        a.InitState(99);
        Assert.NotEqual(first, Draw(new RandomRange(5)));
        Assert.Equal(Draw(new RandomRange(99)), Draw(a));
        Assert.Equal(99, a.Seed);
    }

    /// <summary>
    /// A NaN bound gives way to the other bound, and two of them give 0.
    /// </summary>
    [Fact]
    public void Not_a_number_bounds_give_a_number()
    {
        var r = new RandomRange();
        Assert.Equal(3f, r.Range(float.NaN, 3f));
        Assert.Equal(2f, r.Range(2f, float.NaN));
        Assert.Equal(0f, r.Range(float.NaN, float.NaN));
    }
}
