using Raylib_cs;
using EngineTexture = Football.Engine.Texture2D;

namespace Football.Desktop;

/// <summary>
/// The GPU copies of the game's textures: uploaded once, again when the version changes. Pixels go
/// up bottom row first, so texture coordinate v = 0 is the bottom of the picture as in the game. A picture that
/// need not stay readable (<see cref="EngineTexture.keepReadable"/>) gives up its pixels once uploaded; it is
/// painted again, the same, should it be drawn after its GPU copy was let go (a menu picture shown once more).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int ForgetAfterFrames = 600;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsed;
        public bool Repeat;
        public bool Mipmaps;
        // Made ready before it was drawn (Ready): kept until it is drawn once, however long that takes.
        public bool Waiting;
    }

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = new();
    private long _frame;

    /// <summary>The GPU texture; <paramref name="tiled"/> asks for repeat wrapping (a tiled 3D surface).</summary>
    public Texture2D Get(EngineTexture texture, bool tiled = false)
    {
        if (!_entries.TryGetValue(texture, out var e))
        {
            e = new Entry { Version = texture.Version, Gpu = Load(texture) };
            Configure(texture, e, texture.repeat || tiled);
            _entries[texture] = e;
            texture.ReleaseCpuCopy();
        }
        else if (e.Version != texture.Version)
        {
            Reload(texture, e);
            Configure(texture, e, e.Repeat || tiled);
        }
        else if (tiled && !e.Repeat) Configure(texture, e, true);
        e.LastUsed = _frame;
        e.Waiting = false;
        return e.Gpu;
    }

    /// <summary>Paints and uploads a picture that will be drawn later, and keeps it until it is.</summary>
    public void Ready(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out var known))
        {
            known.LastUsed = _frame;
            return;
        }
        Get(texture);
        _entries[texture].Waiting = true;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (t, e) in _entries)
        {
            if (_frame - e.LastUsed > ForgetAfterFrames && !e.Waiting) _stale.Add(t);
            // Painted again for a reader (a splash picture samples the menu backdrop): the GPU has it already.
            else if (t.IsPainted && !t.keepReadable) t.ReleaseCpuCopy();
        }
        foreach (var t in _stale)
        {
            Unload(_entries[t]);
            _entries.Remove(t);
        }
        _stale.Clear();
    }

    private static Texture2D Load(EngineTexture t)
    {
        fixed (Football.Engine.Color32* pixels = t.PixelsToRead)
        {
            var image = new Image
            {
                Data = pixels,
                Width = t.width,
                Height = t.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            GpuBytes.Textures += (long)t.width * t.height * 4;
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private static void Reload(EngineTexture t, Entry e)
    {
        if (e.Gpu.Width == t.width && e.Gpu.Height == t.height && !e.Mipmaps)
        {
            fixed (Football.Engine.Color32* pixels = t.PixelsToRead) Raylib.UpdateTexture(e.Gpu, pixels);
        }
        else
        {
            Unload(e);
            e.Gpu = Load(t);
            e.Mipmaps = false;
        }
        e.Version = t.Version;
    }

    private static void Unload(Entry e)
    {
        GpuBytes.Textures -= (long)e.Gpu.Width * e.Gpu.Height * 4 * (e.Mipmaps ? 4 : 3) / 3;
        Raylib.UnloadTexture(e.Gpu);
    }

    private static void Configure(EngineTexture t, Entry e, bool repeat)
    {
        e.Repeat = repeat;
        bool smooth = t.filterMode == Football.Engine.FilterMode.Bilinear;
        // Tiled smooth surfaces (grass, stands) shimmer in the distance without mipmaps.
        if (smooth && repeat && !e.Mipmaps)
        {
            GpuBytes.Textures += (long)e.Gpu.Width * e.Gpu.Height * 4 / 3;
            Raylib.GenTextureMipmaps(ref e.Gpu);
            e.Mipmaps = true;
        }
        Raylib.SetTextureFilter(e.Gpu, !smooth ? TextureFilter.Point : e.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(e.Gpu, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e);
        _entries.Clear();
    }
}
