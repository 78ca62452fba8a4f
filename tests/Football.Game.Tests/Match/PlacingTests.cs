/*
 * Moves two like figures, one with the plain setters and one through Placing, and compares their
 * local poses with Placing.Same after each step. A repeated move must also leave the Version of
 * the figure's child as it was, which shows that the parts were not told of a move. Both checks
 * run for a figure without a parent; under a parent the poses alone are compared.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Players;

namespace Football.Game.Tests.Match;

/// <summary>
/// <see cref="Placing"/> leaves a player's object exactly as the plain setters would, and tells its parts of a
/// move only when there is one.
/// </summary>
public sealed class PlacingTests
{
    /// <summary>
    /// 0f and -0f are equal to ==, so these poses would expose a write skipped because the values
    /// merely look equal. The height 1e-7 is tiny but not zero, so Ground still has to clear it.
    /// </summary>
    public static TheoryData<Quaternion, Vector3> Poses => new()
    {
        { MathX.Euler(0, 37.5f, 0), new Vector3(4.5f, 0f, -2.25f) },
        { new Quaternion(0f, 0.3f, 0f, 0.95f), new Vector3(-0f, 0f, 3f) },
        { new Quaternion(-0f, 0.6f, 0f, -0.8f), new Vector3(1f, -0f, -0f) },
        { new Quaternion(0.1f, 0.2f, 0.3f, 0.9f), new Vector3(10f, 1e-7f, 5f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Turning_and_moving_ends_as_the_setters_do_and_a_second_time_changes_nothing(Quaternion rotation, Vector3 position)
    {
        var rt = new Runtime();
        foreach (bool child in new[] { false, true })
        {
            var parent = child ? new GameObject(rt, "Parent").transform : null;
            // A moved parent makes local and world positions differ: world x 4.5 becomes local
            // 3.5.
            if (parent != null) parent.position = new Vector3(1, 2, 3);
            var plain = Figure(rt, parent);
            var placed = Figure(rt, parent);
            // Start from the same pose with zeros of the other sign, so that only the new bits count.
            foreach (var t in new[] { plain, placed }) t.SetLocalPose(new Quaternion(-0f, 0.3f, -0f, 0.95f), new Vector3(-0f, -0f, 3f));

            plain.rotation = rotation;
            plain.position = position;
            Placing.TurnAndMove(placed, rotation, position);
            AssertSameBits(plain, placed);

            var part = placed.GetChild(0);
            int version = part.Version;
            // Asks for the place where the figure already stands, read back from it.
            Placing.TurnAndMove(placed, rotation, placed.position);
            Placing.Turn(placed, rotation);
            // Left out under a parent, where converting between world and local may change the
            // last bits and so count as a move.
            if (!child) Assert.Equal(version, part.Version);
            plain.rotation = rotation;
            AssertSameBits(plain, placed);

            plain.position = new Vector3(plain.position.X, 0f, plain.position.Z);
            Placing.Ground(placed);
            AssertSameBits(plain, placed);
            version = part.Version;
            Placing.Ground(placed);
            if (!child) Assert.Equal(version, part.Version);
        }
    }

    private static Transform Figure(Runtime rt, Transform? parent)
    {
        var root = new GameObject(rt, "Figure", parent).transform;
        // The child is there for its Version to be watched.
        new GameObject(rt, "Body", root);
        return root;
    }

    private static void AssertSameBits(Transform expected, Transform actual)
    {
        Assert.True(Placing.Same(expected.localPosition, actual.localPosition), $"{expected.localPosition} / {actual.localPosition}");
        Assert.True(Placing.Same(expected.localRotation, actual.localRotation), $"{expected.localRotation} / {actual.localRotation}");
    }
}
