using System.Globalization;

namespace Football.Desktop;

/// <summary>
/// The bytes of meshes and textures on the GPU now, for the memory report (FOOTBALL_PROFILE=1). Under a
/// software rasteriser they are copies in the process's own memory.
/// </summary>
internal static class GpuBytes
{
    public static long Meshes;
    public static long Textures;

    public static string Line() => string.Create(CultureInfo.InvariantCulture,
        $"on the GPU (MB): meshes {Meshes / (1024.0 * 1024.0):0.0}, textures {Textures / (1024.0 * 1024.0):0.0}");
}
