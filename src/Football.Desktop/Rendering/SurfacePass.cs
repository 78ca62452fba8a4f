using System.Numerics;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>
/// Draws surfaces with the program their features need, switching programs and textures only when
/// they change. (raylib's DrawMesh switches the program on and off and re-sends every matrix and
/// map for each mesh, which the software rasteriser pays for on every draw.)
/// </summary>
internal sealed class SurfacePass : IDisposable
{
    private const SurfaceFeatures OnGroundMap = SurfaceFeatures.Pools | SurfaceFeatures.Faceted;

    private readonly Dictionary<SurfaceFeatures, SurfaceVariant> _variants = new();
    private readonly GroundMap _ground = new();
    private FrameLighting _light;
    private long _frame;
    private SurfaceVariant? _current;
    private SurfaceFeatures _currentFeatures;

    public void Begin(in FrameLighting light)
    {
        _ground.For(light.Pools);
        _light = light with { GroundArea = _ground.Area };
        _frame++;
        _current = null;
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Makes the next draws use the program of <paramref name="features"/> with this look.</summary>
    public SurfaceVariant Use(SurfaceFeatures features, uint texture, Vector4 colour, Vector2 texScale, Vector3 emission)
    {
        if (_current == null || features != _currentFeatures)
        {
            if (!_variants.TryGetValue(features, out var v)) _variants[features] = v = new SurfaceVariant(features);
            v.Use(_light, _frame);
            if ((features & OnGroundMap) == OnGroundMap) _ground.Bind();
            _current = v;
            _currentFeatures = features;
        }
        // Loading a new texture elsewhere moves the binding, so it is set every time (cheap when unchanged).
        if (features.HasFlag(SurfaceFeatures.Textured)) Rlgl.EnableTexture(texture);
        _current.Surface(colour, texScale, emission);
        return _current;
    }

    /// <summary>Another program was used in between: the next draw switches back.</summary>
    public void Interrupted() => _current = null;

    /// <summary>Ends the pass: nothing of it is left bound for raylib's own drawing.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _current = null;
    }

    public void Dispose()
    {
        foreach (var v in _variants.Values) v.Dispose();
        _ground.Dispose();
        _variants.Clear();
    }
}
