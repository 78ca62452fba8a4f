/*
 * Checks how a Runtime finds scene objects and components, and how the object tree decides what is
 * found. Lookups skip objects that are inactive, themselves or through a parent, and objects
 * already marked for destruction; multiple results keep creation order. xUnit builds a new
 * instance of the class for each test, so each one starts with its own empty runtime and the order
 * of tests does not matter.
 */
namespace Football.Engine.Tests.Core;

/// <summary>Lookups by name, tag and type in the stable scene order.</summary>
public sealed class SceneObjectTests
{
    private readonly Runtime _rt = CoreFixture.NewRuntime();

    [Fact]
    public void Lookups_see_active_objects_in_creation_order()
    {
        var a = _rt.Object("A", "Player");
        var hidden = _rt.Object("B", "Player");
        var c = _rt.Object("C", "Player");
        var d = _rt.Object("A", "Goal");
        hidden.SetActive(false);

        Assert.Same(a, _rt.Find("A"));
        Assert.Null(_rt.Find("B"));
        Assert.Null(_rt.Find("Nobody"));
        Assert.Equal([a, c], _rt.FindGameObjectsWithTag("Player"));
        Assert.Same(a, _rt.FindWithTag("Player"));
        Assert.Same(d, _rt.FindWithTag("Goal"));
        Assert.Empty(_rt.FindGameObjectsWithTag("Ball"));
        Assert.Null(_rt.FindWithTag("Ball"));

        // Waking an object puts it back in its creation place between a and c, not at the end of
        // the list.
        hidden.SetActive(true);
        Assert.Equal([a, hidden, c], _rt.FindGameObjectsWithTag("Player"));
        Assert.True(a.Order < hidden.Order && hidden.Order < c.Order);
    }

    [Fact]
    public void An_object_going_away_at_the_end_of_the_frame_is_no_longer_found_nor_its_children()
    {
        var parent = _rt.Object("Parent", "Player");
        _rt.Object("Child", "Player", parent.transform);
        // No frame is stepped after this call, so the lookups below must already leave out an
        // object that is only waiting for its removal, and its child with it.
        _rt.Destroy(parent);
        Assert.Null(_rt.Find("Parent"));
        Assert.Null(_rt.Find("Child"));
        Assert.Empty(_rt.FindGameObjectsWithTag("Player"));
    }

    [Fact]
    public void Children_inherit_the_inactive_flag()
    {
        var root = _rt.Object("Root");
        var mid = _rt.Object("Mid", parent: root.transform);
        var leaf = _rt.Object("Leaf", parent: mid.transform);
        root.SetActive(false);
        // The leaf's own flag stays true; only the effective state, combined from all its
        // ancestors, turns false.
        Assert.Equal((true, false), (leaf.activeSelf, leaf.activeInHierarchy));
        Assert.Null(_rt.Find("Leaf"));
        root.SetActive(true);
        mid.SetActive(false);
        Assert.False(leaf.activeInHierarchy);
        Assert.True(root.activeInHierarchy);
        // Moves the leaf out from under the inactive mid to the active root, so the effective
        // state has to follow the new parent at once.
        leaf.transform.SetParent(root.transform);
        Assert.True(leaf.activeInHierarchy);
    }

    [Fact]
    public void Objects_of_a_type_are_enabled_ones_on_active_objects()
    {
        var a = _rt.Object("A").AddComponent<AudioSource>();
        var b = _rt.Object("B").AddComponent<AudioSource>();
        var c = _rt.Object("C").AddComponent<AudioSource>();
        b.enabled = false;
        c.gameObject.SetActive(false);
        Assert.Same(a, _rt.FindObjectOfType<AudioSource>());
        Assert.Equal([a], _rt.FindObjectsOfType<AudioSource>());
        // Components does not filter: the disabled source and the one on the inactive object are
        // still listed, in creation order.
        Assert.Equal([a, b, c], _rt.Components<AudioSource>());
    }

    [Fact]
    public void Parenting_an_object_to_its_own_child_is_refused()
    {
        var a = _rt.Object("A");
        var b = _rt.Object("B", parent: a.transform);
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
        // The refused call must leave the tree as it was, since a half-made change would close a
        // loop that walks up or down could not leave.
        Assert.Same(a.transform, b.transform.parent);
        Assert.Null(a.transform.parent);
    }

    [Fact]
    public void Transform_find_walks_paths_and_deep_search()
    {
        var model = _rt.Object("Model");
        var hips = model.CreateChild("Hips");
        var leg = hips.CreateChild("LegL");
        Assert.Same(leg.transform, model.transform.Find("Hips/LegL"));
        // Find matches a path from the direct children down, so a grandchild's bare name gives
        // null, while FindDeep searches every level.
        Assert.Null(model.transform.Find("LegL"));
        Assert.Same(leg.transform, model.transform.FindDeep("LegL"));
        Assert.Same(model.transform, leg.transform.root);
        Assert.True(leg.transform.IsChildOf(model.transform));
        Assert.Equal(1, model.transform.childCount);
    }
}
