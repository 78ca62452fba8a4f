using System.Numerics;
using Football.Engine;
using Raylib_cs;
using Camera = Football.Engine.Camera;
using EngineMaterial = Football.Engine.Material;

namespace Football.Desktop;

/// <summary>
/// The 3D pass: every visible mesh renderer from the current camera, lit by the lights folded into one key light
/// (<see cref="KeyLight"/>) and the ambient light, with linear fog; objects outside the view or scaled to nothing
/// are skipped. The backdrop and the sky go first and are flushed, so the rasteriser's threads shade them while the
/// rest is prepared (<see cref="DrawOrder"/>).
/// </summary>
internal sealed class Renderer3D : IDisposable
{
    private static readonly EngineMaterial Fallback = new("Default", Football.Engine.Color.white);

    private readonly SurfacePass _surface = new();
    private readonly SkyPainter _sky = new();
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly DrawOrder _order = new();
    private readonly PartTextures _parts = new();
    private readonly ShadowPass _shadows = new();
    // The surface programs drawn with so far, and the renderers last looked through for one not drawn with yet.
    private readonly HashSet<SurfaceFeatures> _drawnWith = new();
    private List<MeshRenderer>? _warmedFrom;
    private readonly DepthHalves _depth = new();
    private readonly Dictionary<PartPoseTable, float> _widestMoves = new(ReferenceEqualityComparer.Instance);
    private Frustum _frustum;

    public Renderer3D(TextureCache textures) => _textures = textures;

    /// <summary>Times the phases of the pass when set.</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>Bytes of copies' rows sent to the GPU in the last frame.</summary>
    public long PartBytesThisFrame => _parts.BytesThisFrame;

    /// <summary>The number of GPU meshes kept (for checks).</summary>
    public int UploadedMeshes => _meshes.Count;

    public void Draw(Runtime runtime)
    {
        var camera = Camera.Current(runtime);
        var settings = runtime.RenderSettings;
        var sky = camera?.clearFlags == CameraClearFlags.Skybox ? settings.skybox : null;
        var background = camera == null ? Raylib_cs.Color.Black
            : RaylibColors.ToRaylib(sky != null ? sky.horizonColor : camera.backgroundColor);
        // The sky lays the far plane's depth wherever nothing else stands, so its frames need no depth clear.
        var turn = _depth.Begin(sky != null && GlDepth.Available, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (turn is { } clear) GlDepth.Clear(background, depth: clear.Clear);
        else Raylib.ClearBackground(background);
        Profile?.Mark("clear");
        if (camera == null) return;

        float near = Math.Max(0.01f, camera.nearClipPlane);
        float far = Math.Max(near * 2f, camera.farClipPlane);
        Rlgl.SetClipPlanes(near, far);
        var (position, target, up) = WorldFrame.Camera(camera.transform);
        Raylib.BeginMode3D(new Camera3D(position, target, up, Math.Clamp(camera.fieldOfView, 1f, 179f), CameraProjection.Perspective));
        if (turn is { } half) GlDepth.Range(half.RangeNear, DepthHalves.Turn.RangeFar);
        var rayView = Rlgl.GetMatrixModelview();
        var rayProjection = Rlgl.GetMatrixProjection();
        var view = Matrix4x4.Transpose(rayView);
        var viewProjection = view * Matrix4x4.Transpose(rayProjection);
        float pixelsPerRadian = Raylib.GetRenderHeight() / (2f * MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * MathF.PI / 360f));
        // At night the floodlights light each pixel from where they stand; the key light is then the rest (the fill).
        var pools = FloodPools.Of(runtime);
        _frustum = new Frustum(viewProjection);
        Collect(runtime, position, _frustum, settings.fog, pixelsPerRadian, pools.On);
        Profile?.Mark("collect", gpu: false);

        var key = KeyLight.Of(runtime, withSpots: !pools.On);
        var (lightDir, lightColor) = (key.Direction, key.Color);
        _surface.Begin(new FrameLighting(lightDir, lightColor, RaylibColors.Rgb(settings.ambientLight) + key.Ambient,
            RaylibColors.Rgb(settings.fogColor), new Vector2(settings.fogStart, Math.Max(settings.fogStart + 0.01f, settings.fogEnd))) { Pools = pools });
        Rlgl.DisableColorBlend();
        foreach (var item in _order.Backdrop) DrawItem(item, view, viewProjection);
        if (sky != null) _sky.Draw(sky, rayView, rayProjection, lightDir, sky.stars ? Vector3.Zero : lightColor, writesDepth: turn != null);
        Profile?.Mark("backdrop");
        _surface.Interrupted(); // the sky (and the profile's wait) used other programs
        GlFlush.Flush();

        int sinceFlush = 0;
        foreach (var item in _order.Opaque)
        {
            DrawItem(item, view, viewProjection);
            sinceFlush += item.Mesh.VertexCount;
            if (sinceFlush < DrawOrder.VerticesPerFlush) continue;
            GlFlush.Flush();
            sinceFlush = 0;
        }
        Rlgl.EnableColorBlend();
        Profile?.Mark("opaque");

        _shadows.Draw(runtime, _textures);
        _surface.Interrupted(); // the shadows used raylib's own program
        Profile?.Mark("shadows");

        if (_order.Transparent.Count > 0)
        {
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
            foreach (var item in _order.Transparent) DrawItem(item, view, viewProjection);
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }
        _surface.End();
        if (turn != null) GlDepth.Range(0.0, 1.0);
        Raylib.EndMode3D();
        Profile?.Mark("transparent");
    }

    /// <summary>A mesh with a far stand-in (<see cref="Football.Engine.Mesh.farMesh"/>) is drawn by it while its sphere is seen smaller than this radius.</summary>
    public const float FarBelowPixels = 10f;

    /// <summary>
    /// Whether a mesh with a far stand-in draws it this frame: beyond its <see cref="Football.Engine.Mesh.farBeyond"/>
    /// (the nearest point of its box, placed by <paramref name="model"/> with <paramref name="halfSize"/> round
    /// <paramref name="centre"/>) or, without one, while its sphere is seen smaller than <see cref="FarBelowPixels"/>.
    /// </summary>
    internal static bool DrawsFar(Football.Engine.Mesh mesh, Vector3 eye, Vector3 centre, in Matrix4x4 model, Vector3 halfSize,
        float radius, float pixelsPerRadian)
    {
        if (mesh.farBeyond > 0f) return Nearest(eye, centre, model, halfSize) > mesh.farBeyond;
        return radius * pixelsPerRadian < FarBelowPixels * Vector3.Distance(eye, centre);
    }

    /// <summary>How far the eye is from a placed box (0 inside it): the offset along each of its axes, clamped to its half size.</summary>
    private static float Nearest(Vector3 eye, Vector3 centre, in Matrix4x4 model, Vector3 halfSize)
    {
        var d = eye - centre;
        float outside = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            var a = axis == 0 ? new Vector3(model.M11, model.M12, model.M13)
                : axis == 1 ? new Vector3(model.M21, model.M22, model.M23) : new Vector3(model.M31, model.M32, model.M33);
            float scale = a.Length();
            if (scale <= 0f) continue;
            float along = Vector3.Dot(d, a) / scale;
            float half = (axis == 0 ? halfSize.X : axis == 1 ? halfSize.Y : halfSize.Z) * scale;
            float beyond = Math.Abs(along) - half;
            if (beyond > 0f) outside += beyond * beyond;
        }
        return MathF.Sqrt(outside);
    }

    /// <summary>
    /// Puts this frame's visible renderers in their drawing order; <paramref name="pixelsPerRadian"/> tells how large
    /// things are seen, so that meshes seen small draw their far stand-ins.
    /// </summary>
    private void Collect(Runtime runtime, Vector3 eye, Frustum frustum, bool fog, float pixelsPerRadian, bool pools)
    {
        _order.Clear();
        _parts.BeginFrame();
        var renderers = runtime.Components<MeshRenderer>();
        // Once per set of renderers (a scene loaded, objects made), one out of view whose program was never drawn with
        // is drawn too (the clip planes cut it away): the program and the rasteriser's code for it are then made
        // while the scene loads, not on the frame that first shows it (a goal's net, after a minute of play).
        bool warm = !ReferenceEquals(renderers, _warmedFrom);
        _warmedFrom = renderers;
        foreach (var r in renderers)
        {
            if (!r.visible || r.mesh == null || !r.isActiveAndEnabled) continue;
            var mesh = _meshes.Get(r.mesh);
            if (mesh.Parts.Count == 0) continue;
            var model = WorldFrame.Placement(r.transform.LocalToWorld);
            var centre = Vector3.Transform(mesh.Centre, model);
            var h = mesh.HalfSize;
            bool warmOnly = false;
            if (!frustum.MaySee(centre, new Vector3(model.M11, model.M12, model.M13) * h.X,
                    new Vector3(model.M21, model.M22, model.M23) * h.Y, new Vector3(model.M31, model.M32, model.M33) * h.Z))
            {
                if (!warm) continue;
                warmOnly = true;
            }
            float radius = mesh.Radius * DrawOrder.MaxScale(model);
            // A rig scaled to nothing (the light rig of the other time of day) has nothing to draw.
            if (radius <= 0f) continue;
            if (r.mesh.farMesh is { } far && DrawsFar(r.mesh, eye, centre, model, h, radius, pixelsPerRadian))
            {
                var stand = _meshes.Get(far);
                if (stand.Parts.Count > 0) mesh = stand;
            }
            var m = r.material ?? Fallback;
            var copies = mesh.InstanceParts ? r.GetComponent<InstancedAnimation>() : null;
            var shading = !pools ? PoolShading.None : OnGround(mesh, model, centre) ? PoolShading.GroundMap
                : mesh.InstanceParts || radius <= SmallRadius || (mesh.Faceted && OutOfBeams(centre, model, h)) ? PoolShading.AtCorners
                : PoolShading.PerPixel;
            var features = SurfaceFeatureRules.For(m, fog, mesh.Faceted, shading);
            if (copies?.table != null) features |= SurfaceFeatures.Parts;
            else copies = null;
            if (!_drawnWith.Add(features) && warmOnly) continue;
            _order.Add(new DrawItem
            {
                Material = m,
                Mesh = mesh,
                Model = model,
                Features = features,
                Copies = copies,
                Centre = centre,
                Radius = radius,
                Pivot = WorldFrame.ToRaylib(r.transform.position),
            }, eye);
        }
        _order.Sort();
    }

    /// <summary>
    /// A mesh within this radius (metres; a figure's part, the ball) or made of many small copies (the crowd) takes the
    /// floodlights at its vertices: over its small triangles their light hardly changes.
    /// </summary>
    public const float SmallRadius = 2.5f;

    /// <summary>
    /// Whether a placed box lies wholly beyond the floodlights' beams and their soft edge: only their spill falls there,
    /// too faint for the corners' light to differ from the pixels'.
    /// </summary>
    private static bool OutOfBeams(Vector3 centre, in Matrix4x4 model, Vector3 half)
    {
        var beam = FloodPools.Beam;
        float x = MathF.Abs(model.M11) * half.X + MathF.Abs(model.M21) * half.Y + MathF.Abs(model.M31) * half.Z;
        float z = MathF.Abs(model.M13) * half.X + MathF.Abs(model.M23) * half.Y + MathF.Abs(model.M33) * half.Z;
        return MathF.Abs(centre.X) - x > beam.X + beam.Z || MathF.Abs(centre.Z) - z > beam.Y + beam.Z;
    }

    /// <summary>How far from height 0 (metres) level ground may lie and still read the floodlights from their ground map.</summary>
    public const float GroundWithin = 0.25f;

    /// <summary>A level mesh placed upright (its up stays straight up, its x and z level) at about the ground's height.</summary>
    private static bool OnGround(GpuMesh mesh, in Matrix4x4 model, Vector3 centre)
    {
        const float Tilt = 1e-4f;
        return mesh.Level && MathF.Abs(centre.Y) <= GroundWithin && model.M22 > 0f && MathF.Abs(model.M12) < Tilt
            && MathF.Abs(model.M32) < Tilt && MathF.Abs(model.M21) < Tilt && MathF.Abs(model.M23) < Tilt;
    }

    /// <summary>Ends the frame for the GPU caches.</summary>
    public void EndFrame()
    {
        _meshes.EndFrame();
        _parts.Forget(a => a.IsDestroyed);
    }

    private void DrawItem(in DrawItem item, in Matrix4x4 view, in Matrix4x4 viewProjection)
    {
        var m = item.Material;
        var scale = m.mainTextureScale;
        uint texture = m.mainTexture != null ? _textures.Get(m.mainTexture, scale != Vector2.One).Id : 0;
        var c = RaylibColors.ToRaylib(m.color);
        // The copies' rows and pose table go up first: sending a texture binds it to the active unit, which
        // would take the place of the surface's own picture on unit 0 (a textured crowd drew in its rows' red).
        (uint Rows, int Width, uint Poses)? parts = null;
        ulong shown = ulong.MaxValue;
        if (item.Copies is { table: { } table } copies)
        {
            shown = PiecesSeen(item.Mesh, item.Model, WidestMove(table));
            if (shown == 0) return;
            var (rows, width) = _parts.RowsOf(copies);
            parts = (rows, width, _parts.Table(table));
        }
        var variant = _surface.Use(item.Features, texture, new Vector4(c.R, c.G, c.B, c.A) / 255f, scale, RaylibColors.Rgb(m.emission));
        if (parts is { } p) variant.Parts(p.Rows, p.Width, p.Poses);
        // The transparent pass draws with culling off already.
        bool bothSides = item.Mesh.BothSides && !item.Features.HasFlag(SurfaceFeatures.Blended);
        if (bothSides) Rlgl.DisableBackfaceCulling();
        variant.Draw(item.Mesh, item.Model, view, viewProjection, shown);
        if (bothSides) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Which pieces of a posed mesh (a bit each, the first 64) the camera may see: each piece's reach grown by the
    /// farthest any pose moves a part, so that a skipped piece has nothing in view whatever its copies play.
    /// </summary>
    private ulong PiecesSeen(GpuMesh mesh, in Matrix4x4 model, float widestMove)
    {
        if (mesh.Parts.Count < 2 || !float.IsFinite(widestMove)) return ulong.MaxValue;
        var ax = new Vector3(model.M11, model.M12, model.M13);
        var ay = new Vector3(model.M21, model.M22, model.M23);
        var az = new Vector3(model.M31, model.M32, model.M33);
        ulong shown = 0;
        for (int i = 0; i < mesh.Parts.Count; i++)
        {
            if (i >= 64) { shown |= ~0UL << 63; break; }
            var (centre, half) = mesh.PartReach[i];
            half += new Vector3(widestMove);
            if (_frustum.MaySee(Vector3.Transform(centre, model), ax * half.X, ay * half.Y, az * half.Z)) shown |= 1UL << i;
        }
        return shown;
    }

    /// <summary>
    /// The farthest any row of a pose table moves a part (mesh space); infinite when a turn is not a pure one (a
    /// quaternion not of length 1 also stretches), so that nothing of it is skipped.
    /// </summary>
    private float WidestMove(PartPoseTable table)
    {
        if (_widestMoves.TryGetValue(table, out var widest)) return widest;
        for (int r = 0; r < table.Rows; r++)
            for (int p = 0; p < table.Parts.Count; p++)
            {
                var (turn, move) = table.Pose(r, p);
                widest = MathF.Abs(turn.LengthSquared() - 1f) > 1e-3f ? float.PositiveInfinity : Math.Max(widest, move.Length());
            }
        _widestMoves[table] = widest;
        return widest;
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _parts.Dispose();
        _sky.Dispose();
        _surface.Dispose();
    }
}
