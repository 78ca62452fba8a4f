namespace Football.Desktop;

/// <summary>
/// Spares the depth clear of frames that write depth at every pixel (those with a sky, which lays the far
/// plane wherever nothing else stands): frames take turns with the near half of the depth range (0 to 0.5,
/// nearer passes) and the far half (1 to 0.5, farther values nearer), so whatever the last frame left counts
/// as farther than anything drawn now. The software rasteriser's depth clear costs a third of its pixel work.
/// A frame that cannot take its turn (the first, one after a frame with a clear or without a sky, one
/// after the window's size changed) clears the depth as usual and starts on the near half.
/// </summary>
internal sealed class DepthHalves
{
    private bool _lastCovered;
    private bool _lastNear;
    private (int Width, int Height) _lastSize;

    /// <summary>The depth range and test of this frame, and whether its depth must be cleared first.</summary>
    public readonly record struct Turn(bool Clear, bool Near)
    {
        public double RangeNear => Near ? 0.0 : 1.0;
        public const double RangeFar = 0.5;
    }

    /// <summary>
    /// Starts a frame of the given size; <paramref name="covered"/> tells that it will write depth at every pixel.
    /// Null for a frame drawn with the whole range and a clear.
    /// </summary>
    public Turn? Begin(bool covered, int width, int height)
    {
        bool chained = covered && _lastCovered && _lastSize == (width, height);
        _lastCovered = covered;
        _lastSize = (width, height);
        if (!covered) return null;
        bool near = !chained || !_lastNear;
        _lastNear = near;
        return new Turn(Clear: !chained, Near: near);
    }
}
