using System.Numerics;
using Football.Engine;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>The sky: a sphere round the camera shaded from the ground colour through the horizon to the top, stars at night, a sun disc by day.</summary>
internal sealed unsafe class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly Raylib_cs.Material _material;
    private readonly Raylib_cs.Mesh _sphere;
    private readonly int _top, _horizon, _ground, _stars, _sunDir, _sunColor;

    public SkyPainter()
    {
        _shader = Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _sphere = Raylib.GenMeshSphere(1f, 24, 48);
        _top = Raylib.GetShaderLocation(_shader, "topColor");
        _horizon = Raylib.GetShaderLocation(_shader, "horizonColor");
        _ground = Raylib.GetShaderLocation(_shader, "groundColor");
        _stars = Raylib.GetShaderLocation(_shader, "stars");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
    }

    /// <summary>Draws the sky behind everything; <paramref name="lightDir"/> is the direction the sun shines (raylib frame).</summary>
    public void Draw(SkyMaterial sky, Vector3 eye, float near, float far, Vector3 lightDir, Vector3 sunColor)
    {
        Raylib.SetShaderValue(_shader, _top, RaylibColors.Rgb(sky.topColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _horizon, RaylibColors.Rgb(sky.horizonColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ground, RaylibColors.Rgb(sky.groundColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _stars, sky.stars ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _sunDir, -lightDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);

        float radius = Math.Clamp(MathF.Sqrt(near * far), near * 2f, far * 0.5f);
        var model = Matrix4x4.Transpose(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye));
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(_sphere, _material, model);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadShader(_shader);
        Raylib.MemFree(_material.Maps);
    }
}
