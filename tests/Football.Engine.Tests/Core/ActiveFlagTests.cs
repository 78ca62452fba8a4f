/*
 * Compares the engine's stored activeInHierarchy with an answer worked out afresh from the
 * activeSelf flags up the parent chain. The first test drives a small forest of objects through
 * seeded random changes and compares every listed object after each one, so a stale flag shows at
 * the step that caused it. The second has a behaviour on the root note a grandchild's flag from
 * inside its own OnDisable and OnEnable.
 */
namespace Football.Engine.Tests.Core;

/// <summary>
/// An object's active-in-hierarchy flag, kept between changes, always says what its parents' own flags say, and
/// callbacks that run during a change already see the change everywhere below it.
/// </summary>
public sealed class ActiveFlagTests
{
    private static bool ByParents(GameObject go)
    {
        // A destroyed object counts as inactive, and this is settled before its transform is
        // touched.
        if (go.IsDestroyed) return false;
        for (var t = go.transform; t != null; t = t.parent)
            if (!t.gameObject.activeSelf) return false;
        return true;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_any_sequence_of_switches_and_moves_the_flag_follows_the_parents(int seed)
    {
        var rt = CoreFixture.NewRuntime();
        var random = new Random(seed);
        var all = new List<GameObject>();
        for (int i = 0; i < 12; i++)
            all.Add(rt.Object("O" + i, parent: i == 0 || random.Next(3) == 0 ? null : all[random.Next(all.Count)].transform));

        for (int step = 0; step < 400; step++)
        {
            var go = all[random.Next(all.Count)];
            switch (random.Next(4))
            {
                case 0: go.SetActive(!go.activeSelf); break;
                case 1:
                    var to = all[random.Next(all.Count)];
                    // Moving an object below its own descendant would close a loop in the parent
                    // chain, and the climb in ByParents would not end.
                    if (!to.transform.IsChildOf(go.transform)) go.transform.SetParent(to.transform);
                    break;
                case 2: go.transform.SetParent(null); break;
                default:
                    if (random.Next(20) == 0) { rt.Destroy(go); rt.Step(CoreFixture.Frame); }
                    else all.Add(rt.Object("N" + step, parent: go.IsDestroyed ? null : go.transform));
                    break;
            }
            // Each destroyed object has an even chance of staying listed, so later steps also
            // switch, move and check objects already destroyed.
            all.RemoveAll(o => o.IsDestroyed && random.Next(2) == 0);
            foreach (var o in all) Assert.Equal(ByParents(o), o.activeInHierarchy);
        }
    }

    private sealed class Watcher : Behaviour
    {
        public GameObject Watched = null!;
        public List<bool> Seen = new();
        protected internal override void OnDisable() => Seen.Add(Watched.activeInHierarchy);
        protected internal override void OnEnable() => Seen.Add(Watched.activeInHierarchy);
    }

    [Fact]
    public void A_callback_during_a_switch_sees_the_objects_below_already_switched()
    {
        var rt = CoreFixture.NewRuntime();
        var root = rt.Object("Root");
        var leaf = rt.Object("Leaf", parent: rt.Object("Mid", parent: root.transform).transform);
        var watcher = (Watcher)root.AddComponent(new Watcher { Watched = leaf });
        rt.Step(CoreFixture.Frame);
        // Drops what was noted while the scene was set up, leaving one entry for each switch
        // below.
        watcher.Seen.Clear();

        root.SetActive(false);
        root.SetActive(true);

        Assert.Equal([false, true], watcher.Seen);
    }
}
