/*
 * Follows behaviours from being added to being destroyed and compares the callbacks they receive.
 * Add attaches a Probe that writes to the shared _record, and tests clear that list between phases
 * to look at one change at a time. Wake-up and switching take effect at once outside a build,
 * Start waits for the next frame, and Destroy waits for the end of a frame. Most expected lists
 * are complete, so an extra or repeated callback fails as well as a missing one.
 */
namespace Football.Engine.Tests.Core;

/// <summary>Wake-up, switching on and off, start and destruction of behaviours.</summary>
public sealed class LifecycleTests
{
    private readonly Runtime _rt = CoreFixture.NewRuntime();
    private readonly List<string> _record = new();

    private Probe Add(GameObject go, string label = "")
    {
        // The fields are set before the probe is attached, because outside a build Awake runs
        // inside AddComponent and already writes to the list. Entries carry the label if one is
        // given, as in "P1.Update", and otherwise the object's name.
        var p = new Probe { Record = _record, Label = label };
        go.AddComponent(p);
        return p;
    }

    /// <summary>Sees whether another object exists when it wakes.</summary>
    private sealed class Seeker : Behaviour
    {
        public string Looking = "";
        public bool Found;
        protected internal override void Awake() => Found = Find(Looking) != null;
    }

    [Fact]
    public void Outside_a_build_a_behaviour_wakes_and_switches_on_when_added()
    {
        Add(_rt.Object("A"));
        Assert.Equal(["A.Awake", "A.OnEnable"], _record);
        _rt.Step(CoreFixture.Frame);
        // There is no FixedUpdate in the list: the first frame of this length brings no physics
        // step, while the second does, as the test with the spawned behaviour shows.
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.OnGUI"], _record);
    }

    [Fact]
    public void Inside_a_build_wake_ups_wait_until_every_object_exists()
    {
        Seeker early = null!;
        _rt.Build(() =>
        {
            early = _rt.Object("First").AddComponent<Seeker>();
            // Awake reads this value, so setting it after AddComponent works only because the
            // build delays wake-ups. "Last" does not exist yet either.
            early.Looking = "Last";
            Assert.False(early.Found);
            Add(_rt.Object("Last"));
            Assert.Empty(_record);
        });
        Assert.True(early.Found);
        Assert.Equal(["Last.Awake", "Last.OnEnable"], _record);
    }

    [Fact]
    public void An_object_switched_on_during_a_build_wakes_at_its_end()
    {
        _rt.Build(() =>
        {
            var go = _rt.Object("Late");
            go.SetActive(false);
            Add(go);
            // Becoming active must neither wake the behaviour now nor lead to a second wake-up
            // when the build ends.
            go.SetActive(true);
        });
        Assert.Equal(["Late.Awake", "Late.OnEnable"], _record);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_it_becomes_active()
    {
        var parent = _rt.Object("Parent");
        parent.SetActive(false);
        var child = _rt.Object("Child", parent: parent.transform);
        Add(child);
        _rt.Steps(2);
        Assert.Empty(_record);
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);

        // Awake and OnEnable run inside this call, before any further frame; only Start waits for
        // the next step.
        parent.SetActive(true);
        Assert.Equal(["Child.Awake", "Child.OnEnable"], _record);
        _rt.Step(CoreFixture.Frame);
        Assert.Contains("Child.Start", _record);
    }

    [Fact]
    public void Switching_off_and_on_calls_OnDisable_and_OnEnable_once_each_and_start_runs_once()
    {
        var go = _rt.Object("A");
        var p = Add(go);
        _rt.Step(CoreFixture.Frame);
        _record.Clear();

        p.enabled = false;
        // Repeating the same value must not bring a second OnDisable.
        p.enabled = false;
        _rt.Step(CoreFixture.Frame);
        go.SetActive(false);
        p.enabled = true; // object inactive: still off
        Assert.Equal(["A.OnDisable"], _record);
        go.SetActive(true);
        _rt.Step(CoreFixture.Frame);
        // Start is missing because it ran in the frame before the record was cleared.
        Assert.Equal(["A.OnDisable", "A.OnEnable", "A.FixedUpdate", "A.Update", "A.LateUpdate", "A.OnGUI"], _record);
    }

    [Fact]
    public void A_behaviour_switched_off_before_its_first_frame_starts_when_switched_on()
    {
        var p = Add(_rt.Object("A"));
        p.enabled = false;
        _rt.Steps(2);
        Assert.DoesNotContain("A.Start", _record);
        p.enabled = true;
        _rt.Step(CoreFixture.Frame);
        Assert.Equal(1, _record.Count(r => r == "A.Start"));
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Record = null!;
        protected internal override void Update()
        {
            // Spawns in frame 1 only; otherwise the second step would add another object and more
            // entries.
            if (Time.frameCount != 1) return;
            var go = new GameObject(runtime, "Spawned");
            go.AddComponent(new Probe { Record = Record });
        }
    }

    [Fact]
    public void A_behaviour_created_during_a_frame_starts_on_the_next_frame()
    {
        _rt.Object("S").AddComponent<Spawner>().Record = _record;
        _rt.Step(CoreFixture.Frame);
        // LateUpdate and OnGUI come later in the same frame than the Update that made the object,
        // yet it gets neither until it has started.
        Assert.Equal(["Spawned.Awake", "Spawned.OnEnable"], _record);
        _record.Clear();
        _rt.Step(CoreFixture.Frame);
        Assert.Equal(["Spawned.Start", "Spawned.FixedUpdate", "Spawned.Update", "Spawned.LateUpdate", "Spawned.OnGUI"], _record);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children_disable_before_destroy()
    {
        var parent = _rt.Object("Parent");
        var child = _rt.Object("Child", parent: parent.transform);
        Add(parent, "P1");
        Add(parent, "P2");
        Add(child, "C");
        _rt.Step(CoreFixture.Frame);
        _record.Clear();

        _rt.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        _rt.Step(CoreFixture.Frame);

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(_rt.Objects, o => o == parent || o == child);
        // The frame still ran for them; then all are switched off before any is destroyed.
        int lastGui = _record.LastIndexOf("C.OnGUI");
        // C was added last and so has the last OnGUI of the three. The entries after it are the
        // end of the frame: three OnDisable, then three OnDestroy.
        var end = _record.Skip(lastGui + 1).ToList();
        Assert.Equal(3, end.TakeWhile(e => e.EndsWith(".OnDisable")).Count());
        // Sorted first, so the order of the three destructions among themselves is left open.
        Assert.Equal(["C.OnDestroy", "P1.OnDestroy", "P2.OnDestroy"], end.Skip(3).OrderBy(e => e));
        Assert.Contains("P1.Update", _record);

        _record.Clear();
        _rt.Step(CoreFixture.Frame);
        Assert.Empty(_record);
    }

    [Fact]
    public void Destroying_a_component_removes_only_it()
    {
        var go = _rt.Object("A");
        var p1 = Add(go, "P1");
        Add(go, "P2");
        _rt.Step(CoreFixture.Frame);
        _record.Clear();
        _rt.Destroy(p1);
        _rt.Step(CoreFixture.Frame);
        Assert.True(p1.IsDestroyed);
        Assert.False(go.IsDestroyed);
        Assert.Contains("P1.OnDestroy", _record);
        // Single fails unless exactly one probe is left in the list, so P1 must be gone from
        // Components and not just marked as destroyed.
        Assert.Same(go.GetComponent<Probe>(), go.Components.OfType<Probe>().Single());
        Assert.Equal("P2", go.GetComponent<Probe>()!.Label);
    }

    [Fact]
    public void Timed_destroy_happens_after_its_delay_in_engine_seconds()
    {
        var go = _rt.Object("A");
        _rt.Destroy(go, 0.1f);
        // Checked after 5 and after 7 frames, so the test does not rest on which of frames 6 and 7
        // the delay of 0.1 s ends in.
        _rt.Steps(5);
        Assert.False(go.IsDestroyed);
        _rt.Steps(2);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Components_are_found_by_type_and_base_type_and_a_destroyed_object_refuses_new_ones()
    {
        var go = _rt.Object("A");
        var src = go.AddComponent<AudioSource>();
        var p = Add(go);
        Assert.Same(src, go.GetComponent<AudioSource>());
        // The audio source was added first but is not a Behaviour, so the search must pass over
        // it. Both count as SwitchableComponent below.
        Assert.Same(p, go.GetComponent<Behaviour>());
        Assert.Same(p, go.GetComponent(typeof(Probe)));
        Assert.Null(go.GetComponent<Animation>());
        Assert.Equal(2, go.GetComponents<SwitchableComponent>().Count());
        _rt.Destroy(go);
        _rt.Step(CoreFixture.Frame);
        Assert.Throws<InvalidOperationException>(() => go.AddComponent<AudioSource>());
    }
}
