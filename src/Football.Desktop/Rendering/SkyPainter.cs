using System.Numerics;
using Football.Engine;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>
/// The sky: shaded by direction from the ground colour through the horizon to the top, stars at
/// night, a sun disc by day. It is one screen-sized quad at the far plane, drawn after the opaque
/// surfaces, so only the pixels nothing else covers pay for its shading.
/// </summary>
internal sealed unsafe class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly Raylib_cs.Mesh _quad;
    private readonly int _top, _horizon, _ground, _stars, _sunDir, _sunColor, _forward, _right, _up;

    public SkyPainter()
    {
        _shader = Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
        _quad = ScreenQuad();
        _top = L("topColor"); _horizon = L("horizonColor"); _ground = L("groundColor"); _stars = L("stars");
        _sunDir = L("sunDir"); _sunColor = L("sunColor");
        _forward = L("viewForward"); _right = L("viewRight"); _up = L("viewUp");
    }

    private int L(string name) => Raylib.GetShaderLocation(_shader, name);

    /// <summary>
    /// Draws the sky where the depth buffer is still empty. <paramref name="view"/> and
    /// <paramref name="projection"/> are rlgl's current matrices (raylib layout);
    /// <paramref name="lightDir"/> is the direction the sun shines (raylib frame). With
    /// <paramref name="writesDepth"/> it lays the far plane's depth where it draws, as a clear would.
    /// </summary>
    public void Draw(SkyMaterial sky, Matrix4x4 view, Matrix4x4 projection, Vector3 lightDir, Vector3 sunColor, bool writesDepth = false)
    {
        // The view's rows are the camera's right, up and backward axes; the projection's diagonal
        // says how far a screen edge is from the middle, per unit of depth.
        var right = new Vector3(view.M11, view.M12, view.M13) / Safe(projection.M11);
        var up = new Vector3(view.M21, view.M22, view.M23) / Safe(projection.M22);
        var forward = -new Vector3(view.M31, view.M32, view.M33);

        Rlgl.EnableShader(_shader.Id);
        Vec3(_top, RaylibColors.Rgb(sky.topColor));
        Vec3(_horizon, RaylibColors.Rgb(sky.horizonColor));
        Vec3(_ground, RaylibColors.Rgb(sky.groundColor));
        float stars = sky.stars ? 1f : 0f;
        if (_stars >= 0) Rlgl.SetUniform(_stars, &stars, (int)ShaderUniformDataType.Float, 1);
        Vec3(_sunDir, -lightDir);
        Vec3(_sunColor, sunColor);
        Vec3(_forward, forward);
        Vec3(_right, right);
        Vec3(_up, up);

        if (!writesDepth) Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        if (Rlgl.EnableVertexArray(_quad.VaoId)) Rlgl.DrawVertexArrayElements(0, 6, null);
        Rlgl.DisableVertexArray();
        Rlgl.EnableBackfaceCulling();
        if (!writesDepth) Rlgl.EnableDepthMask();
        Rlgl.DisableShader();
    }

    private static float Safe(float v) => MathF.Abs(v) > 1e-6f ? v : 1f;

    private void Vec3(int location, Vector3 v)
    {
        if (location >= 0) Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);
    }

    private static Raylib_cs.Mesh ScreenQuad()
    {
        var m = new Raylib_cs.Mesh
        {
            VertexCount = 4,
            TriangleCount = 2,
            Vertices = (float*)Raylib.MemAlloc(4 * 3 * sizeof(float)),
            Indices = (ushort*)Raylib.MemAlloc(6 * sizeof(ushort)),
        };
        ReadOnlySpan<float> corners = [-1, -1, 0, 1, -1, 0, 1, 1, 0, -1, 1, 0];
        for (int i = 0; i < corners.Length; i++) m.Vertices[i] = corners[i];
        ReadOnlySpan<ushort> order = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < order.Length; i++) m.Indices[i] = order[i];
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_quad);
        Raylib.UnloadShader(_shader);
    }
}
