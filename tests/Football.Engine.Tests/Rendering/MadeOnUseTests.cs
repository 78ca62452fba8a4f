/*
 * Checks lazy creation of textures, meshes and sounds by counting how often the factory passed in
 * has run. Each theory case makes one kind of use the very first one, then uses the object again
 * and expects no second run. Names and settings can be read or set beforehand without running the
 * factory.
 */
namespace Football.Engine.Tests.Rendering;

/// <summary>Pictures and sounds made when first needed: made once, on the first use of any kind, and the same as made at once.</summary>
public sealed class MadeOnUseTests
{
    public static TheoryData<string> PictureUses => new() { "pixels", "get", "set", "fill" };

    [Theory]
    [MemberData(nameof(PictureUses))]
    public void A_picture_is_painted_once_on_its_first_use(string use)
    {
        int painted = 0;
        var t = Texture2D.PaintedOnUse(4, 2, "p", tex =>
        {
            painted++;
            tex.SetPixel(1, 1, Color.white);
        });
        Assert.False(t.IsPainted);
        Assert.Equal((4, 2, "p"), (t.width, t.height, t.name));
        switch (use)
        {
            case "pixels": _ = t.Pixels; break;
            case "get": Assert.Equal(Color.white, t.GetPixel(1, 1)); break;
            case "set": t.SetPixel(0, 0, Color.black); break;
            case "fill": t.Fill(Color.black); break;
        }
        // A second use, which must find the picture painted and leave the count at one.
        _ = t.GetPixel(0, 0);
        Assert.True(t.IsPainted);
        Assert.Equal(1, painted);
        if (use is "pixels" or "get") Assert.Equal(Color.white, t.GetPixel(1, 1));
        Assert.True(new Texture2D(1, 1).IsPainted);
    }

    public static TheoryData<string> MeshUses => new() { "vertices", "count", "bounds", "version", "parts", "release", "set", "changed" };

    [Theory]
    [MemberData(nameof(MeshUses))]
    public void A_mesh_is_made_once_on_its_first_use_and_is_the_mesh_made(string use)
    {
        int made = 0;
        // Its name and keepReadable differ from those set on the outer mesh, so the checks below
        // can tell whose settings won.
        Mesh Make()
        {
            made++;
            var b = new MeshBuilder();
            b.AddQuad(new(0, 0, 0), new(2, 0, 0), new(2, 1, 0), new(0, 1, 0), Color.white);
            var m = b.ToMesh("inner");
            m.instanceParts = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)];
            m.partPivots = new System.Numerics.Vector3[4];
            m.keepReadable = true;
            return m;
        }
        var far = new Mesh("far");
        var mesh = Mesh.MadeOnUse("outer", Make);
        mesh.keepReadable = false;
        mesh.farMesh = far;
        Assert.False(mesh.IsMade);
        Assert.Equal(0, made);

        switch (use)
        {
            case "vertices": Assert.Equal(4, mesh.vertices.Length); break;
            case "count": Assert.Equal(4, mesh.vertexCount); break;
            case "bounds": Assert.Equal((new System.Numerics.Vector3(0, 0, 0), new System.Numerics.Vector3(2, 1, 0)), mesh.Bounds()); break;
            // Make is called here for comparison, and each call counts: two in all, so one is
            // taken off again.
            case "version": Assert.Equal(Make().Version, mesh.Version); made--; break;
            case "parts": Assert.True(mesh.HasInstanceParts); break;
            // Succeeds because the outer mesh's keepReadable is false, although the made mesh says
            // true.
            case "release": Assert.True(mesh.ReleaseCpuCopy()); break;
            case "set": mesh.colors = []; break;
            case "changed": mesh.MarkChanged(); break;
        }
        Assert.True(mesh.IsMade);
        Assert.Equal(1, made);
        // The mesh's own settings stay; the shape is the made one's.
        Assert.Equal(("outer", false, far), (mesh.name, mesh.keepReadable, mesh.farMesh));
        Assert.Equal(4, mesh.vertexCount);
        Assert.Equal((new System.Numerics.Vector3(0, 0, 0), new System.Numerics.Vector3(2, 1, 0)), mesh.Bounds());
        // A release empties the triangles, so that case is left out. This extra Make no longer
        // matters, as the count was checked above.
        if (use != "release") Assert.Equal(Make().triangles, mesh.triangles);
        Assert.True(new Mesh().IsMade);
    }

    [Fact]
    public void A_sound_is_made_once_when_its_samples_or_length_are_first_asked_for()
    {
        int made = 0;
        // 22050 samples at a rate of 22050 last exactly one second, and asking for that length is
        // what runs the factory.
        var clip = new AudioClip("s", () => { made++; return new float[22050]; }, 22050);
        Assert.Equal("s", clip.name);
        Assert.Equal(0, made);
        Assert.Equal(1f, clip.length);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, made);
    }
}
