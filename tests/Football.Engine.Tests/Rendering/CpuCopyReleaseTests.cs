/*
 * Exercises ReleaseCpuCopy on meshes and on textures painted on use. Both have the keepReadable
 * switch but part ways after a release: a mesh keeps its count and bounds, stays empty and counts
 * refused writes, while a texture runs its painter again when next read or written. That is why a
 * texture changed after painting must hold on to its pixels, as its painter could not bring the
 * change back.
 */
using System.Numerics;

namespace Football.Engine.Tests.Rendering;

/// <summary>
/// Letting go of the CPU arrays of meshes and pictures that a renderer has its own copy of: only what is marked
/// not readable goes, the drawn shape and picture stay what they were, and a later write is refused or paints
/// the picture again first.
/// </summary>
public sealed class CpuCopyReleaseTests
{
    private static Mesh Quad(bool keepReadable)
    {
        var m = new MeshBuilder().AddPlane(new Vector3(1, 2, 3), 4f, 2f, Color.white).ToMesh("quad");
        m.keepReadable = keepReadable;
        return m;
    }

    [Fact]
    public void Meshes_and_pictures_are_kept_readable_unless_marked_otherwise()
    {
        var mesh = new MeshBuilder().AddPlane(Vector3.Zero, 1f, 1f, Color.white).ToMesh();
        var painted = Texture2D.PaintedOnUse(2, 2, "p", t => t.Fill(Color.red));
        // Paints it first, so the refusal below comes from keepReadable and not from there being
        // nothing to release.
        _ = painted.PixelsToRead;
        Assert.True(mesh.keepReadable);
        Assert.True(painted.keepReadable);
        Assert.False(mesh.ReleaseCpuCopy());
        Assert.False(painted.ReleaseCpuCopy());
        Assert.Equal(4, mesh.vertices.Length);
        Assert.True(painted.IsPainted);
    }

    [Fact]
    public void A_released_mesh_keeps_its_box_and_size_and_refuses_writes()
    {
        var mesh = Quad(keepReadable: false);
        // Taken before the release, since the vertices are gone afterwards.
        var bounds = mesh.Bounds();
        int version = mesh.Version, count = mesh.vertexCount;
        Assert.True(mesh.ReleaseCpuCopy());
        Assert.False(mesh.ReleaseCpuCopy()); // once
        Assert.True(mesh.IsReleased);
        Assert.Empty(mesh.vertices);
        Assert.Empty(mesh.triangles);
        Assert.Equal(bounds, mesh.Bounds());
        Assert.Equal(count, mesh.vertexCount);

        mesh.vertices = [Vector3.One];
        mesh.triangles = [0, 0, 0];
        mesh.MarkChanged();
        // Two array assignments and one MarkChanged make three refused writes.
        Assert.Equal(3, mesh.RefusedWrites);
        Assert.Empty(mesh.vertices);
        Assert.Equal(version, mesh.Version); // a renderer keeps drawing the shape it has
    }

    [Fact]
    public void A_mesh_set_readable_again_before_its_upload_keeps_its_vertices()
    {
        var mesh = Quad(keepReadable: false);
        mesh.keepReadable = true; // as the goal net does: its vertices move
        Assert.False(mesh.ReleaseCpuCopy());
        // Writes straight into the array the mesh hands out; MarkChanged then reports the edit and
        // must not count as refused.
        mesh.vertices[0] = Vector3.One;
        mesh.MarkChanged();
        Assert.Equal(0, mesh.RefusedWrites);
        Assert.Equal(Vector3.One, mesh.vertices[0]);
    }

    [Fact]
    public void A_released_picture_is_painted_again_the_same_when_read()
    {
        int paintings = 0;
        var t = Texture2D.PaintedOnUse(3, 2, "p", tex =>
        {
            paintings++;
            tex.SetPixel(1, 1, Color.blue);
            tex.Apply(); // part of the painting: no new version
        });
        t.keepReadable = false;
        Assert.False(t.ReleaseCpuCopy()); // nothing to let go before it is painted
        var first = t.PixelsToRead.ToArray();
        int version = t.Version;
        Assert.True(t.ReleaseCpuCopy());
        Assert.False(t.IsPainted);
        Assert.Equal(Color.blue, t.GetPixel(1, 1));
        // One painting for the first PixelsToRead, one for GetPixel after the release. The version
        // stays the same, so a repaint does not look like a change.
        Assert.Equal(2, paintings);
        Assert.Equal(first, t.PixelsToRead.ToArray());
        Assert.Equal(version, t.Version);
    }

    [Fact]
    public void A_picture_changed_after_painting_is_never_released()
    {
        // Three ways to change a picture: one pixel, all of them, or through the writable Pixels
        // array. A release would lose the green, because the painter only makes red.
        foreach (Action<Texture2D> change in new Action<Texture2D>[]
                 {
                     t => t.SetPixel(0, 0, Color.green),
                     t => t.Fill(Color.green),
                     t => t.Pixels[0] = Color.green,
                 })
        {
            var t = Texture2D.PaintedOnUse(2, 2, "p", tex => tex.Fill(Color.red));
            t.keepReadable = false;
            _ = t.PixelsToRead;
            change(t);
            t.Apply();
            Assert.False(t.ReleaseCpuCopy());
            Assert.Equal(Color.green, t.GetPixel(0, 0));
        }
    }

    [Fact]
    public void A_write_to_a_released_picture_paints_it_first_and_keeps_it_from_then_on()
    {
        var t = Texture2D.PaintedOnUse(2, 2, "p", tex => tex.Fill(Color.red));
        t.keepReadable = false;
        _ = t.PixelsToRead;
        Assert.True(t.ReleaseCpuCopy());
        t.SetPixel(0, 0, Color.green);
        t.Apply();
        Assert.Equal(Color.green, t.GetPixel(0, 0));
        // Red here shows the painter ran before the green pixel was set; otherwise the rest of the
        // picture would be lost.
        Assert.Equal(Color.red, t.GetPixel(1, 1));
        Assert.False(t.ReleaseCpuCopy());
    }

    [Fact]
    public void A_picture_made_with_its_pixels_is_never_released()
    {
        var t = Texture2D.Solid(Color.red, 2);
        // With the switch off, what stops the release is that the picture was given its pixels and
        // not a painter.
        t.keepReadable = false;
        Assert.False(t.ReleaseCpuCopy());
        Assert.Equal(Color.red, t.GetPixel(1, 1));
    }
}
