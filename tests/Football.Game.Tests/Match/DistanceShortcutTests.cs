using System.Numerics;
using Football.Game.Players;

namespace Football.Game.Tests.Match;

/// <summary>
/// The players compare distances with fixed limits on the squares (<see cref="Reach"/>) and walk their team-mates
/// with the root taken only where it can matter: every answer must be the one <c>Vector3.Distance</c> gives.
/// </summary>
public sealed class DistanceShortcutTests
{
    // The limits the players use: pick-up, chase and stop distances, team-mate targets, tackle reach.
    public static TheoryData<float> Limits => new() { 0.5f, 1f, 1.5f, 2f, 3f, 4f, 5f, 8f, 10f, 15f, 25f, 40f, 42f, 1e-3f, 1e6f };

    [Theory]
    [MemberData(nameof(Limits))]
    public void Within_and_beyond_answer_as_the_distance_does_even_a_few_bits_from_the_limit(float limit)
    {
        var random = new Random(17);
        var origin = new Vector3(3.25f, 0f, -7.5f);
        foreach (var direction in new[] { Vector3.UnitX, Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Normalize(new Vector3(-2, 0.3f, 5)) })
        {
            // Every length within 64 steps of the last bit on either side of the limit.
            float length = limit;
            for (int i = 0; i < 64; i++) length = MathF.BitDecrement(length);
            for (int i = 0; i < 129; i++, length = MathF.BitIncrement(length))
                Check(origin, origin + direction * length, limit);
        }
        for (int i = 0; i < 20_000; i++)
        {
            var a = new Vector3(Next(random, 60), Next(random, 2), Next(random, 40));
            var b = a + new Vector3(Next(random, 2 * limit), Next(random, limit), Next(random, 2 * limit));
            Check(a, b, limit);
        }
        Check(origin, origin, limit);
        Check(origin, new Vector3(float.NaN, 0, 0), limit);
        Check(origin, new Vector3(float.PositiveInfinity, 0, 0), limit);
        Check(new Vector3(-3e19f, 0, 0), new Vector3(3e19f, 0, 0), limit);
    }

    [Fact]
    public void A_limit_of_zero_none_or_infinity_answers_as_the_distance_does()
    {
        var a = new Vector3(1, 0, 1);
        foreach (var limit in new[] { 0f, -1f, float.NaN, float.PositiveInfinity, 1e-20f })
            foreach (var b in new[] { a, a + new Vector3(1e-12f, 0, 0), a + Vector3.UnitZ, new Vector3(float.NaN, 0, 0) })
                Check(a, b, limit);
    }

    [Fact]
    public void A_distance_is_the_root_of_its_square_to_the_last_bit()
    {
        // The walks for the controllable player and the nearest team-mate take the root of the square themselves.
        var random = new Random(5);
        for (int i = 0; i < 200_000; i++)
        {
            var a = new Vector3(Next(random, 60), Next(random, 3), Next(random, 40));
            var b = new Vector3(Next(random, 60), Next(random, 3), Next(random, 40));
            Assert.Equal(Bits(Vector3.Distance(a, b)), Bits(MathF.Sqrt(Vector3.DistanceSquared(a, b))));
        }
    }

    private static void Check(Vector3 a, Vector3 b, float limit)
    {
        float d = Vector3.Distance(a, b);
        Assert.True(Reach.Within(a, b, limit) == d < limit, $"within: distance {d:R}, limit {limit:R}");
        Assert.True(Reach.Beyond(a, b, limit) == d > limit, $"beyond: distance {d:R}, limit {limit:R}");
    }

    private static float Next(Random r, float half) => (float)(r.NextDouble() * 2 - 1) * half;

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
}
