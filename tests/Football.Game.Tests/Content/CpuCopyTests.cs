using Football.Engine;

namespace Football.Game.Tests.Content;

/// <summary>
/// Which of the match's meshes and pictures the window's renderer may let go of once uploaded: headless nothing
/// goes; the scenery that is only drawn may, the moving goal nets may not; released ones keep their shape and
/// paint their pictures again the same, on a later frame and a later load of the scene.
/// </summary>
public sealed class CpuCopyTests
{
    private const float Step = 1f / 60f;

    private static List<MeshRenderer> Renderers(Runtime rt) =>
        rt.Objects.SelectMany(o => o.GetComponents<MeshRenderer>()).Where(r => r.mesh != null).ToList();

    [Fact]
    public void Headless_nothing_is_released_and_only_the_moving_nets_are_kept_readable()
    {
        var (rt, _) = MatchSceneFixture.Fresh();
        for (int i = 0; i < 60; i++) rt.Step(Step);
        var renderers = Renderers(rt);
        Assert.All(renderers, r => Assert.False(r.mesh!.IsReleased));
        Assert.All(renderers, r => Assert.True(r.mesh!.vertexCount > 0));

        // The nets that bulge (Goal_Script moves their vertices) stay readable; the frames are only drawn.
        var nets = renderers.Where(r => r.gameObject.name.StartsWith("Net")).Select(r => r.mesh!).ToList();
        Assert.Equal(8, nets.Count);
        Assert.All(nets, n => Assert.True(n.keepReadable));
        var scenery = renderers.Select(r => r.mesh!).Where(m => !nets.Contains(m)).ToList();
        Assert.Contains(scenery, m => !m.keepReadable);
        Assert.Contains(renderers, r => r.material?.mainTexture is { keepReadable: false });
    }

    [Fact]
    public void The_crowd_sections_near_and_far_are_only_drawn_and_are_the_bulk_of_the_scenery()
    {
        var (rt, _) = MatchSceneFixture.Fresh();
        rt.Step(Step);
        var renderers = Renderers(rt);
        var sections = renderers.Where(r => r.gameObject.name.StartsWith("CrowdSection")).ToList();
        Assert.Equal(12, sections.Count);
        // The sections are shared by later loads of the match (and by other tests): they are read here, never released.
        var crowd = sections.SelectMany(r => new[] { r.mesh!, r.mesh!.farMesh! }).ToList();
        Assert.All(crowd, m => Assert.False(m.keepReadable));
        Assert.All(crowd, m => Assert.True(m.vertexCount > 1000));

        // What stays readable once the renderer has uploaded everything is a small part of the match's vertices.
        var all = renderers.SelectMany(r => r.mesh!.farMesh is { } far ? new[] { r.mesh!, far } : new[] { r.mesh! })
            .Distinct().ToList();
        int kept = all.Where(m => m.keepReadable).Sum(m => m.vertexCount);
        int total = all.Sum(m => m.vertexCount);
        Assert.True(kept * 10 < total, $"{kept} of {total} vertices stay readable");
    }

    [Fact]
    public void Released_scenery_keeps_its_shape_and_pictures_through_frames_and_a_second_load()
    {
        var (rt, _) = MatchSceneFixture.Fresh();
        rt.Step(Step);
        var renderers = Renderers(rt);
        var (again, _) = MatchSceneFixture.Fresh(); // the next load shares the scenery made on use
        var shared = Renderers(again).Select(r => r.mesh!).ToHashSet(ReferenceEqualityComparer.Instance);
        // Meshes shared by the loads live for the whole test run (other tests read them): only this load's own go.
        var own = renderers.Select(r => r.mesh!).Distinct().Where(m => !shared.Contains(m)).ToList();
        var shapes = own.ToDictionary(m => m, m => (m.Bounds(), m.vertexCount, m.Version));
        var pictures = renderers.Select(r => r.material?.mainTexture).OfType<Texture2D>().Distinct()
            .ToDictionary(t => t, t => t.PixelsToRead.ToArray());

        // What the window's renderer does once it has uploaded them (a released picture is painted again when read).
        int meshes = shapes.Keys.Count(m => m.ReleaseCpuCopy());
        int textures = pictures.Keys.Count(t => t.ReleaseCpuCopy());
        Assert.True(meshes > 0 && textures > 0);

        for (int i = 0; i < 300; i++) rt.Step(Step);
        for (int i = 0; i < 60; i++) again.Step(Step);

        foreach (var (m, (bounds, count, version)) in shapes)
        {
            Assert.Equal(0, m.RefusedWrites);
            Assert.Equal(bounds, m.Bounds());
            Assert.Equal(count, m.vertexCount);
            Assert.Equal(version, m.Version);
        }
        foreach (var (t, pixels) in pictures) Assert.Equal(pixels, t.PixelsToRead.ToArray());
        Assert.All(Renderers(again), r => Assert.True(r.mesh!.vertexCount > 0));
    }
}
