using System.Numerics;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>The light and fog of a frame, the same for every surface.</summary>
internal readonly record struct FrameLighting(Vector3 LightDir, Vector3 LightColor, Vector3 Ambient, Vector3 FogColor, Vector2 FogRange)
{
    /// <summary>The floodlights' pools of the frame (none by day).</summary>
    public FloodPools Pools { get; init; } = FloodPools.None;

    /// <summary>Scale and offset of world x, z to the floodlights' ground map (<see cref="GroundMap.Area"/>).</summary>
    public Vector4 GroundArea { get; init; }
}

/// <summary>
/// One compiled surface program, driven straight through rlgl: each uniform is sent only when it
/// differs from what the program already holds (uniforms stay with their program).
/// </summary>
internal sealed unsafe class SurfaceVariant : IDisposable
{
    private readonly Shader _shader;
    private readonly int _mvp, _modelView, _normal, _texture, _colour, _texScale, _emission;
    private readonly int _lightDir, _lightColor, _ambient, _fogColor, _fogRange;
    private readonly int _partRows, _partPoses, _partRowsWidth;
    private readonly int _model, _lamps, _lampColor, _lampFalloff, _lampBeam, _groundMap, _groundArea;
    private int _sentRowsWidth = -1;

    private long _litFrame = -1;
    private Vector4 _sentColour = new(float.NaN);
    private Vector2 _sentScale = new(float.NaN);
    private Vector3 _sentEmission = new(float.NaN);

    public SurfaceVariant(SurfaceFeatures features)
    {
        var defines = SurfaceFeatureRules.Defines(features).ToArray();
        _shader = Raylib.LoadShaderFromMemory(Shaders.WithDefines(Shaders.SurfaceVertex, defines),
            Shaders.WithDefines(Shaders.SurfaceFragment, defines));
        _mvp = L("mvp"); _modelView = L("matModelView"); _normal = L("matNormal"); _texture = L("texture0");
        _colour = L("colDiffuse"); _texScale = L("texScale"); _emission = L("emission");
        _lightDir = L("lightDir"); _lightColor = L("lightColor"); _ambient = L("ambient");
        _fogColor = L("fogColor"); _fogRange = L("fogRange");
        _partRows = L("partRows"); _partPoses = L("partPoses"); _partRowsWidth = L("partRowsWidth");
        _model = L("matModel"); _lamps = L("lamps"); _lampColor = L("lampColor"); _lampFalloff = L("lampFalloff");
        _lampBeam = L("lampBeam"); _groundMap = L("groundMap"); _groundArea = L("groundArea");
    }

    /// <summary>Texture units of a posed mesh's rows and pose table.</summary>
    public const int RowsUnit = 1, PosesUnit = 2;

    private int L(string name) => Raylib.GetShaderLocation(_shader, name);

    /// <summary>Switches the program on; the frame's light goes up the first time in a frame.</summary>
    public void Use(in FrameLighting light, long frame)
    {
        Rlgl.EnableShader(_shader.Id);
        if (_litFrame == frame) return;
        _litFrame = frame;
        int unit = 0, rowsUnit = RowsUnit, posesUnit = PosesUnit;
        Send(_texture, &unit, ShaderUniformDataType.Int);
        Send(_partRows, &rowsUnit, ShaderUniformDataType.Int);
        Send(_partPoses, &posesUnit, ShaderUniformDataType.Int);
        Vector3 dir = light.LightDir, colour = light.LightColor, ambient = light.Ambient, fog = light.FogColor;
        Vector2 range = light.FogRange;
        Send(_lightDir, &dir, ShaderUniformDataType.Vec3);
        Send(_lightColor, &colour, ShaderUniformDataType.Vec3);
        Send(_ambient, &ambient, ShaderUniformDataType.Vec3);
        Send(_fogColor, &fog, ShaderUniformDataType.Vec3);
        Send(_fogRange, &range, ShaderUniformDataType.Vec2);
        var pools = light.Pools;
        Vector3 lampColour = pools.Colour;
        Send(_lampColor, &lampColour, ShaderUniformDataType.Vec3);
        if (_groundMap >= 0)
        {
            int groundUnit = GroundMap.Unit;
            Vector4 area = light.GroundArea;
            Send(_groundMap, &groundUnit, ShaderUniformDataType.Int);
            Send(_groundArea, &area, ShaderUniformDataType.Vec4);
        }
        if (_lamps < 0) return;
        var lamps = stackalloc Vector3[FloodPools.Count];
        for (int i = 0; i < FloodPools.Count; i++) lamps[i] = pools[i];
        Rlgl.SetUniform(_lamps, lamps, (int)ShaderUniformDataType.Vec3, FloodPools.Count);
        float falloff = 1f / (pools.Reach * pools.Reach);
        Send(_lampFalloff, &falloff, ShaderUniformDataType.Float);
        // The program multiplies by the edge's inverse instead of dividing by its width.
        Vector4 beam = FloodPools.Beam with { Z = 1f / FloodPools.Beam.Z };
        Send(_lampBeam, &beam, ShaderUniformDataType.Vec4);
    }

    /// <summary>The look of the next surfaces.</summary>
    public void Surface(Vector4 colour, Vector2 texScale, Vector3 emission)
    {
        if (colour != _sentColour) { _sentColour = colour; Send(_colour, &colour, ShaderUniformDataType.Vec4); }
        if (texScale != _sentScale) { _sentScale = texScale; Send(_texScale, &texScale, ShaderUniformDataType.Vec2); }
        if (emission != _sentEmission) { _sentEmission = emission; Send(_emission, &emission, ShaderUniformDataType.Vec3); }
    }

    /// <summary>Binds the rows and the pose table of a posed mesh (units 1 and 2; unit 0 stays active).</summary>
    public void Parts(uint rows, int rowsWidth, uint poses)
    {
        Rlgl.ActiveTextureSlot(RowsUnit);
        Rlgl.EnableTexture(rows);
        Rlgl.ActiveTextureSlot(PosesUnit);
        Rlgl.EnableTexture(poses);
        Rlgl.ActiveTextureSlot(0);
        if (rowsWidth != _sentRowsWidth) { _sentRowsWidth = rowsWidth; Send(_partRowsWidth, &rowsWidth, ShaderUniformDataType.Int); }
    }

    /// <summary>
    /// Draws a mesh placed by <paramref name="model"/> (raylib frame, System.Numerics row vectors)
    /// seen through <paramref name="view"/> and <paramref name="viewProjection"/>; of its pieces, those
    /// whose bit is set in <paramref name="shown"/> (the 64th bit stands for every piece after it).
    /// </summary>
    public void Draw(GpuMesh mesh, in Matrix4x4 model, in Matrix4x4 view, in Matrix4x4 viewProjection, ulong shown = ulong.MaxValue)
    {
        // rlgl takes a matrix laid out as raylib's (column vectors): the transpose of a row-vector one.
        Rlgl.SetUniformMatrix(_mvp, Matrix4x4.Transpose(model * viewProjection));
        if (_modelView >= 0) Rlgl.SetUniformMatrix(_modelView, Matrix4x4.Transpose(model * view));
        if (_model >= 0) Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(model));
        // Normals go by the inverse transpose; sent transposed, that is the inverse itself.
        if (_normal >= 0) Rlgl.SetUniformMatrix(_normal, Matrix4x4.Invert(model, out var inverse) ? inverse : Matrix4x4.Identity);
        for (int i = 0; i < mesh.Parts.Count; i++)
        {
            if ((shown & (1UL << Math.Min(i, 63))) == 0) continue;
            var part = mesh.Parts[i];
            if (!Rlgl.EnableVertexArray(part.VaoId)) continue;
            Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
        }
    }

    private static void Send(int location, void* value, ShaderUniformDataType type)
    {
        if (location >= 0) Rlgl.SetUniform(location, value, (int)type, 1);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
