namespace Football.Desktop.Tests.Rendering;

/// <summary>Which frames clear the depth and which half of the depth range each one draws in.</summary>
public class DepthHalvesTests
{
    /// <summary>A frame: whether it writes depth at every pixel and its size.</summary>
    public record struct Frame(bool Covered, int Width = 1280, int Height = 720);

    /// <summary>What a frame should do: null for the whole range with a clear, else its clear and half.</summary>
    public record struct Expect(bool Clear, bool Near);

    private static readonly Expect ClearNear = new(true, true), Near = new(false, true), Far = new(false, false);

    public static TheoryData<Frame[], Expect?[]> Runs => new()
    {
        // Covered frames take turns after the first, which clears.
        { [new(true), new(true), new(true), new(true)], [ClearNear, Far, Near, Far] },
        // A frame without a sky clears the whole range; the next covered one starts again.
        { [new(true), new(true), new(false), new(true), new(true)], [ClearNear, Far, null, ClearNear, Far] },
        // A new window size leaves the depth undefined: clear again.
        { [new(true), new(true), new(true, 1920, 1080), new(true, 1920, 1080)], [ClearNear, Far, ClearNear, Far] },
        { [new(false), new(false)], [null, null] },
    };

    [Theory, MemberData(nameof(Runs))]
    public void Frames_that_cover_every_pixel_take_turns_and_the_rest_clear(Frame[] frames, Expect?[] expected)
    {
        var halves = new DepthHalves();
        var seen = frames.Select(f => halves.Begin(f.Covered, f.Width, f.Height) is { } t ? new Expect(t.Clear, t.Near) : (Expect?)null);
        Assert.Equal(expected, seen.ToArray());
    }

    [Fact]
    public void Each_half_passes_what_is_nearer_and_counts_the_other_half_as_farther()
    {
        // The far plane lands on 0.5 in both halves; nearer depths go below it in the near half and above it in the far one.
        var halves = new DepthHalves();
        var near = halves.Begin(true, 8, 8)!.Value;
        var far = halves.Begin(true, 8, 8)!.Value;
        Assert.Equal((0.0, 0.5), (near.RangeNear, DepthHalves.Turn.RangeFar));
        Assert.Equal((1.0, 0.5), (far.RangeNear, DepthHalves.Turn.RangeFar));
    }
}
