/*
 * Decodes the embedded PNG with raylib and gives it to the window, which must already be open; if
 * the resource is missing, it returns silently.
 */
using Raylib_cs;

namespace Football.Desktop;

/// <summary>The window's icon: the ball picture kept in the program itself.</summary>
internal static class WindowIcon
{
    public static unsafe void Set(TextWriter stderr)
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream("icon.png");
        if (stream == null) return;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        fixed (byte* data = bytes)
        {
            // raylib chooses the decoder by this extension, read as a zero-terminated C string.
            byte* type = stackalloc byte[] { (byte)'.', (byte)'p', (byte)'n', (byte)'g', 0 };
            var image = Raylib.LoadImageFromMemory((sbyte*)type, (byte*)data, bytes.Length);
            if (image.Data == null)
            {
                stderr.WriteLine("warning: the window icon could not be read; the window has none.");
                return;
            }
            Raylib.SetWindowIcon(image);
            // The decoded pixels are native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
    }
}
