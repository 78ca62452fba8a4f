using System.Numerics;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>
/// The floodlights' light on level ground as a float texture (<see cref="FloodPools.GroundMap"/>), baked again only
/// when the lamps change (a scene's lamps never move), read bilinearly by the ground's program in place of the lamps.
/// </summary>
internal sealed unsafe class GroundMap : IDisposable
{
    /// <summary>The texture unit the ground's program reads the map from (0 is the surface's picture, 1 and 2 a posed mesh's).</summary>
    public const int Unit = 3;

    private FloodPools _baked = FloodPools.None;
    private Texture2D _texture;

    /// <summary>The map's texture (0 before any lamps); <see cref="Area"/> turns world x, z into its coordinates.</summary>
    public uint Id => _texture.Id;

    /// <summary>Scale (x, z) and offset of world x, z to the map's coordinates.</summary>
    public Vector4 Area { get; private set; }

    /// <summary>Bakes the map for <paramref name="pools"/> unless it holds them already.</summary>
    public void For(in FloodPools pools)
    {
        if (!pools.On || pools == _baked) return;
        Release();
        var texels = pools.GroundMap();
        fixed (float* data = texels)
            _texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(data, FloodPools.MapSize, FloodPools.MapSize, PixelFormat.UncompressedR32, 1),
                Width = FloodPools.MapSize, Height = FloodPools.MapSize, Mipmaps = 1, Format = PixelFormat.UncompressedR32,
            };
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        GpuBytes.Textures += texels.Length * sizeof(float);
        Area = pools.MapArea;
        _baked = pools;
    }

    /// <summary>Binds the map to its unit (unit 0 stays active).</summary>
    public void Bind()
    {
        Rlgl.ActiveTextureSlot(Unit);
        Rlgl.EnableTexture(_texture.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    private void Release()
    {
        if (_texture.Id == 0) return;
        Rlgl.UnloadTexture(_texture.Id);
        GpuBytes.Textures -= FloodPools.MapSize * FloodPools.MapSize * sizeof(float);
        _texture = default;
    }

    public void Dispose() => Release();
}
