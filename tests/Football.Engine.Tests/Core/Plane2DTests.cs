using System.Numerics;

namespace Football.Engine.Tests.Core;

/// <summary>The even-odd inside test and the distance to a segment that the painted pictures are made of.</summary>
public sealed class Plane2DTests
{
    private static readonly Vector2[] Square = [new(0, 0), new(4, 0), new(4, 4), new(0, 4)];
    private static readonly Vector2[] Notched = [new(0, 0), new(4, 0), new(4, 4), new(2, 1), new(0, 4)]; // a V cut in from the top
    // A five-pointed star drawn in one stroke: its outline crosses itself, so its middle is covered twice.
    private static readonly Vector2[] Pentagram = Enumerable.Range(0, 5)
        .Select(i => { float a = i * 144f * MathF.PI / 180f; return new Vector2(MathF.Sin(a), MathF.Cos(a)) * 10; }).ToArray();

    public static TheoryData<string, float, float, bool> Points => new()
    {
        { "square", 2, 2, true },
        { "square", 5, 2, false },
        { "square", -1, 2, false },
        { "square", 2, 4.5f, false },
        { "notched", 1, 0.5f, true },
        { "notched", 2, 3, false },   // in the notch
        { "notched", 3.5f, 3, true }, // beside it
        { "notched", 0.5f, 3, true },
        { "pentagram", 0, 0, false }, // covered twice: outside by the even-odd rule
        { "pentagram", 0, 8, true },  // in the top point
        { "pentagram", 0, -9, false },
    };

    [Theory, MemberData(nameof(Points))]
    public void A_point_is_inside_by_the_even_odd_rule(string shape, float x, float y, bool inside)
    {
        var polygon = shape switch { "square" => Square, "notched" => Notched, _ => Pentagram };
        Assert.Equal(inside, Plane2D.InsidePolygon(polygon, new Vector2(x, y)));
        // The same outline given the other way round.
        Assert.Equal(inside, Plane2D.InsidePolygon(polygon.Reverse().ToArray(), new Vector2(x, y)));
    }

    [Theory]
    [InlineData(2, 3, 0, 0, 4, 0, 3)]      // across the middle
    [InlineData(7, 4, 0, 0, 4, 0, 5)]      // beyond the far end: to the end point
    [InlineData(-3, -4, 0, 0, 4, 0, 5)]    // before the near end
    [InlineData(1, 1, 1, 1, 4, 5, 0)]      // on an end
    [InlineData(4, 5, 1, 1, 1, 1, 5)]      // a segment of no length is its point
    public void The_distance_to_a_segment_is_to_its_nearest_point(float px, float py, float ax, float ay, float bx, float by, float distance) =>
        Assert.Equal(distance, Plane2D.SegmentDistance(new Vector2(px, py), new Vector2(ax, ay), new Vector2(bx, by)), 4);
}
