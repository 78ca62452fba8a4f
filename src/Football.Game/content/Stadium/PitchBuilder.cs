/*
 * Assembles the playing surface as separate scene objects: a textured grass quad that also carries
 * the floor collider, the line markings, one mesh holding the four corner flags, and the
 * surroundings from Skyline. Build runs once through these steps and hands the results back in a
 * Pitch record, together with the grass material and the floor collider. Grass and floor must
 * share the plane y = 0, since goals and flags stand at that height.
 */
using System.Numerics;
using Football.Engine;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game.Content.Stadium;

/// <summary>The pitch objects: the grass (with the floor's collider), the markings and the corner flags.</summary>
public sealed record Pitch(GameObject Ground, Material GroundMaterial, BoxCollider Floor, GameObject Markings,
    GameObject CornerFlags, GameObject Surroundings);

/// <summary>Builds the grass, its one flat floor collider, the white lines and the corner flags.</summary>
public static class PitchBuilder
{
    public const string GroundName = "Ground";

    public static Pitch Build(Runtime runtime, PitchLook look)
    {
        var ground = new GameObject(runtime, GroundName);
        var b = new MeshBuilder(keepReadable: false);
        float hx = GroundHalfLength, hz = GroundHalfWidth;
        // The picture's u runs along x and its v along z, as GrassTexture paints it; swapping them
        // would turn the mowing stripes lengthwise.
        b.Quad(new(-hx, 0, -hz), new(hx, 0, -hz), new(hx, 0, hz), new(-hx, 0, hz), Color.white, Vector3.UnitY,
            new(0, 0), new(1, 0), new(1, 1), new(0, 1));
        var r = ground.AddComponent<MeshRenderer>();
        r.mesh = b.ToMesh("Grass");
        var material = new Material("Grass", Color.white, GrassTexture.For(look));
        r.material = material;
        // The floor: one big flat box whose top is the ground plane.
        var floor = ground.AddComponent<BoxCollider>();
        // Centre -0.5 plus half the height of 1 puts the top at exactly 0, so a change of
        // thickness needs a new centre too.
        floor.center = new Vector3(0, -0.5f, 0);
        floor.size = new Vector3(400, 1, 400);
        floor.material = BallSettings.Grass();

        var markings = new GameObject(runtime, "PitchMarkings");
        var mr = markings.AddComponent<MeshRenderer>();
        mr.mesh = PitchMarkings.Build(Color.white);
        mr.material = new Material("Lines", look.Lines, shader: ShaderKind.Unlit);

        var flags = new GameObject(runtime, "CornerFlags");
        var fr = flags.AddComponent<MeshRenderer>();
        fr.mesh = CornerFlagMesh();
        fr.material = new Material("Corner flags", Color.white);

        var around = Skyline.Build(runtime, look);
        return new Pitch(ground, material, floor, markings, flags, around);
    }

    private static Mesh CornerFlagMesh()
    {
        var b = new MeshBuilder(keepReadable: false);
        var pole = new Color(0.95f, 0.85f, 0.15f);
        var cloth = new Color(0.95f, 0.25f, 0.10f);
        foreach (int xs in new[] { -1, 1 })
        foreach (int zs in new[] { -1, 1 })
        {
            var foot = new Vector3(xs * HalfLength, 0, zs * HalfWidth);
            b.Rod(foot, foot + new Vector3(0, 1.55f, 0), 0.02f, pole, 5);
            // The flag hangs towards the outside of the pitch along the goal line.
            var top = foot + new Vector3(0, 1.55f, 0);
            // At the +z corners the cloth reaches 0.45 beyond HalfWidth, at the -z corners 0.45
            // below -HalfWidth, hanging from 1.55 down to 1.23.
            var along = new Vector3(0, 0, zs * 0.45f);
            var down = new Vector3(0, -0.32f, 0);
            b.Quad(top, top + along, top + along + down, top + down, cloth, new Vector3(1, 0, 0));
            // The same four corners with the opposite normal, so that the cloth has a face towards
            // either goal.
            b.Quad(top, top + along, top + along + down, top + down, cloth, new Vector3(-1, 0, 0));
        }
        return b.ToMesh("CornerFlags");
    }
}
