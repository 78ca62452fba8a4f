using Raylib_cs;

namespace Football.Desktop;

/// <summary>The clear and the depth range and test from the system's OpenGL library (rlgl sets neither range nor test).</summary>
internal static unsafe class GlDepth
{
    private const uint ColorBit = 0x4000, DepthBit = 0x0100;
    private const uint LessOrEqual = 0x0203, GreaterOrEqual = 0x0206;

    private static readonly delegate* unmanaged<uint, void> ClearCall = (delegate* unmanaged<uint, void>)GlFlush.Export("glClear");
    private static readonly delegate* unmanaged<double, double, void> RangeCall =
        (delegate* unmanaged<double, double, void>)GlFlush.Export("glDepthRange");
    private static readonly delegate* unmanaged<uint, void> FuncCall = (delegate* unmanaged<uint, void>)GlFlush.Export("glDepthFunc");

    /// <summary>Whether the calls were found (else frames keep raylib's own clear).</summary>
    public static bool Available => ClearCall != null && RangeCall != null && FuncCall != null;

    /// <summary>Clears the colour, and the depth when asked.</summary>
    public static void Clear(Color colour, bool depth)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        ClearCall(ColorBit | (depth ? DepthBit : 0));
    }

    /// <summary>Maps depth from <paramref name="near"/> to <paramref name="far"/>; a reversed range passes what is farther in value.</summary>
    public static void Range(double near, double far)
    {
        Rlgl.DrawRenderBatchActive();
        RangeCall(near, far);
        FuncCall(near <= far ? LessOrEqual : GreaterOrEqual);
    }
}
