/*
 * Checks that a KeptTagged search, which lives across scene changes, agrees with a fresh search by
 * tag on the runtime. The table test fills the kept search, makes one change, then compares both
 * kinds of search with the expected names. Two more tests follow a kept search through a scene
 * load and through the loss of its only object. Names joins the results in the order found, so a
 * wrong order fails as well as a wrong set.
 */
namespace Football.Engine.Tests.Core;

/// <summary>
/// Searches by tag, fresh and kept between frames, after each kind of scene change: both must give the
/// objects a search over the whole scene would, in creation order.
/// </summary>
public sealed class TagSearchTests
{
    /// <summary>A scene of players A..D (C under A) and a ball; each case changes it and names the players then found.</summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "nothing", "A B C D" },
        { "retag B away", "A C D" },
        { "retag the ball a player", "A B C Ball D" },
        { "retag B away and back", "A B C D" },
        { "switch off B", "A C D" },
        { "switch off B and on again", "A B C D" },
        { "switch off A, parent of C", "B D" },
        { "move C under B, switched off", "A D" },
        { "move C out from under A, switched off", "B C D" },
        { "destroy B", "A C D" },
        { "destroy A, parent of C", "B D" },
        { "destroy B and step", "A C D" },
        { "add E", "A B C D E" },
        { "add E switched off", "A B C D" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Fresh_and_kept_searches_follow_every_change(string change, string expected)
    {
        var rt = CoreFixture.NewRuntime();
        var kept = new KeptTagged(rt, "Player");
        var keptBall = new KeptTagged(rt, "Ball");
        var a = rt.Object("A", "Player");
        var b = rt.Object("B", "Player");
        rt.Object("C", "Player", a.transform);
        var ball = rt.Object("Ball", "Ball");
        rt.Object("D", "Player");
        Assert.Equal("A B C D", Names(kept.All)); // the kept search is made before the change

        switch (change)
        {
            case "retag B away": b.tag = "Coach"; break;
            case "retag the ball a player": ball.tag = "Player"; break;
            // Asking in between makes the kept search take in the list without B, so the second
            // retag has to be noticed too. B then returns to its place by creation, between A and
            // C, not to the end.
            case "retag B away and back": b.tag = "Coach"; Assert.Equal("A C D", Names(kept.All)); b.tag = "Player"; break;
            case "switch off B": b.SetActive(false); break;
            case "switch off B and on again": b.SetActive(false); Assert.Equal("A C D", Names(kept.All)); b.SetActive(true); break;
            case "switch off A, parent of C": a.SetActive(false); break;
            // C itself stays switched on, but its new parent is off, so both B and C drop out and
            // A and D remain.
            case "move C under B, switched off": b.SetActive(false); rt.Find("C")!.transform.SetParent(b.transform); break;
            // With A off, C is hidden as well and only B and D are found. Made a root, C depends
            // on its own flag alone and comes back between B and D.
            case "move C out from under A, switched off": a.SetActive(false); Assert.Equal("B D", Names(kept.All)); a.transform.Find("C")!.SetParent(null); break;
            case "destroy B": rt.Destroy(b); break;
            // No step follows, so the child has to vanish from searches as soon as its parent is
            // destroyed.
            case "destroy A, parent of C": rt.Destroy(a); break;
            case "destroy B and step": rt.Destroy(b); rt.Step(CoreFixture.Frame); break;
            case "add E": rt.Object("E", "Player"); break;
            case "add E switched off": rt.Object("E", "Player").SetActive(false); break;
        }

        Assert.Equal(expected, Names(rt.FindGameObjectsWithTag("Player")));
        Assert.Equal(expected, Names(kept.All));
        Assert.Equal(expected.Split(' ')[0], rt.FindWithTag("Player")?.name);
        Assert.Same(rt.FindWithTag("Player"), kept.First);
        // When the ball has been retagged a player, both sides are null and still count as the
        // same.
        Assert.Same(rt.FindWithTag("Ball"), keptBall.First);
        // The list starts with the ball in it, so a search that added to the list without clearing
        // it would give one name too many.
        var into = new List<GameObject> { ball };
        rt.FindGameObjectsWithTag("Player", into);
        Assert.Equal(expected, Names(into));
    }

    [Fact]
    public void A_kept_search_finds_the_new_scene_s_object_after_a_load()
    {
        var rt = CoreFixture.NewRuntime();
        rt.SceneManager.Register("Match", r => r.Object("Ball", "Ball"));
        var kept = new KeptTagged(rt, "Ball");
        rt.SceneManager.LoadScene("Match");
        rt.Step(CoreFixture.Frame);
        var first = kept.First;
        Assert.NotNull(first);

        // Loading the same scene again replaces the ball with one of equal name and tag, so only
        // identity can tell a stale result from a new one.
        rt.SceneManager.LoadScene("Match");
        rt.Step(CoreFixture.Frame);
        Assert.NotNull(kept.First);
        Assert.NotSame(first, kept.First);
        Assert.True(first!.IsDestroyed);
        Assert.Same(rt.FindWithTag("Ball"), kept.First);
    }

    [Fact]
    public void A_kept_search_is_empty_once_its_only_object_is_destroyed()
    {
        var rt = CoreFixture.NewRuntime();
        var ball = rt.Object("Ball", "Ball");
        var kept = new KeptTagged(rt, "Ball");
        Assert.Same(ball, kept.First);
        // The object must be gone from the search at once, before the step, and stay gone after
        // it.
        rt.Destroy(ball);
        Assert.Null(kept.First);
        rt.Step(CoreFixture.Frame);
        Assert.Null(kept.First);
        Assert.Empty(kept.All);
    }

    private static string Names(IEnumerable<GameObject> objects) => string.Join(' ', objects.Select(o => o.name));
}
