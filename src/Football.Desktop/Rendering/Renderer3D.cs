using System.Numerics;
using Football.Engine;
using Raylib_cs;
using Camera = Football.Engine.Camera;
using EngineMaterial = Football.Engine.Material;
using Light = Football.Engine.Light;

namespace Football.Desktop;

/// <summary>
/// The 3D pass: sky, then every visible mesh renderer from the current camera, lit by the first
/// directional light and the ambient light, with linear fog; transparent surfaces last, far to near.
/// </summary>
internal sealed unsafe class Renderer3D : IDisposable
{
    private static readonly EngineMaterial Fallback = new("Default", Football.Engine.Color.white);

    private readonly Shader _surface;
    private readonly Raylib_cs.Material _material;
    private readonly SkyPainter _sky;
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly Raylib_cs.Texture2D _white;
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();
    private readonly Loc _texScale, _lightDir, _lightColor, _ambient, _emission, _unlit, _blended, _fogOn, _fogColor, _fogRange;

    private readonly record struct Loc(int Id);

    public Renderer3D(TextureCache textures)
    {
        _textures = textures;
        _surface = Raylib.LoadShaderFromMemory(Shaders.SurfaceVertex, Shaders.SurfaceFragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _surface;
        _white = _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        _texScale = L("texScale"); _lightDir = L("lightDir"); _lightColor = L("lightColor"); _ambient = L("ambient");
        _emission = L("emission"); _unlit = L("unlit"); _blended = L("blended");
        _fogOn = L("fogOn"); _fogColor = L("fogColor"); _fogRange = L("fogRange");
        _sky = new SkyPainter();
    }

    private Loc L(string name) => new(Raylib.GetShaderLocation(_surface, name));

    /// <summary>The number of GPU meshes kept (for checks).</summary>
    public int UploadedMeshes => _meshes.Count;

    public void Draw(Runtime runtime)
    {
        var camera = Camera.Current(runtime);
        var settings = runtime.RenderSettings;
        var sky = camera?.clearFlags == CameraClearFlags.Skybox ? settings.skybox : null;
        Raylib.ClearBackground(camera == null ? Raylib_cs.Color.Black
            : RaylibColors.ToRaylib(sky != null ? sky.horizonColor : camera.backgroundColor));
        if (camera == null) return;

        float near = Math.Max(0.01f, camera.nearClipPlane);
        float far = Math.Max(near * 2f, camera.farClipPlane);
        Rlgl.SetClipPlanes(near, far);
        var (position, target, up) = WorldFrame.Camera(camera.transform);
        Raylib.BeginMode3D(new Camera3D(position, target, up, Math.Clamp(camera.fieldOfView, 1f, 179f), CameraProjection.Perspective));

        var (lightDir, lightColor) = Sun(runtime);
        if (sky != null) _sky.Draw(sky, position, near, far, lightDir, sky.stars ? Vector3.Zero : lightColor);
        SetFrameUniforms(settings, lightDir, lightColor);

        var eye = camera.transform.position;
        _transparent.Clear();
        foreach (var r in runtime.Components<MeshRenderer>())
        {
            if (!r.visible || r.mesh == null || !r.isActiveAndEnabled) continue;
            var m = r.material ?? Fallback;
            if (m.shader == ShaderKind.Transparent) _transparent.Add((r, Vector3.DistanceSquared(eye, r.transform.position)));
            else DrawRenderer(r, m);
        }
        if (_transparent.Count > 0)
        {
            _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
            foreach (var (r, _) in _transparent) DrawRenderer(r, r.material ?? Fallback);
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }
        Raylib.EndMode3D();
    }

    /// <summary>Ends the frame for the GPU caches.</summary>
    public void EndFrame() => _meshes.EndFrame();

    /// <summary>The first switched-on directional light: the direction it shines (raylib frame) and its strength.</summary>
    private static (Vector3 Direction, Vector3 Color) Sun(Runtime runtime)
    {
        foreach (var l in runtime.Components<Light>())
        {
            if (l.type != LightType.Directional || !l.isActiveAndEnabled) continue;
            var d = WorldFrame.ToRaylib(l.transform.forward);
            return (d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : -Vector3.UnitY, RaylibColors.Rgb(l.color) * Math.Max(0f, l.intensity));
        }
        return (-Vector3.UnitY, Vector3.Zero);
    }

    private void SetFrameUniforms(RenderSettings s, Vector3 lightDir, Vector3 lightColor)
    {
        Set(_lightDir, lightDir);
        Set(_lightColor, lightColor);
        Set(_ambient, RaylibColors.Rgb(s.ambientLight));
        Set(_fogOn, s.fog ? 1f : 0f);
        Set(_fogColor, RaylibColors.Rgb(s.fogColor));
        Set(_fogRange, new Vector2(s.fogStart, Math.Max(s.fogStart + 0.01f, s.fogEnd)));
    }

    private void DrawRenderer(MeshRenderer r, EngineMaterial m)
    {
        var parts = _meshes.Get(r.mesh!);
        if (parts.Count == 0) return;
        var scale = m.mainTextureScale;
        bool tiled = scale != Vector2.One;
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Texture = m.mainTexture != null ? _textures.Get(m.mainTexture, tiled) : _white;
        map->Color = RaylibColors.ToRaylib(m.color);
        Set(_texScale, scale);
        Set(_emission, RaylibColors.Rgb(m.emission));
        Set(_unlit, m.shader == ShaderKind.Unlit ? 1f : 0f);
        Set(_blended, m.shader == ShaderKind.Transparent ? 1f : 0f);
        var model = WorldFrame.ModelMatrix(r.transform.LocalToWorld);
        foreach (var part in parts) Raylib.DrawMesh(part, _material, model);
    }

    private void Set(Loc loc, float v)
    {
        if (loc.Id >= 0) Raylib.SetShaderValue(_surface, loc.Id, v, ShaderUniformDataType.Float);
    }

    private void Set(Loc loc, Vector2 v)
    {
        if (loc.Id >= 0) Raylib.SetShaderValue(_surface, loc.Id, v, ShaderUniformDataType.Vec2);
    }

    private void Set(Loc loc, Vector3 v)
    {
        if (loc.Id >= 0) Raylib.SetShaderValue(_surface, loc.Id, v, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _sky.Dispose();
        // The material must not take the cached textures with it.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _white;
        Raylib.UnloadShader(_surface);
        Raylib.MemFree(_material.Maps);
    }
}
