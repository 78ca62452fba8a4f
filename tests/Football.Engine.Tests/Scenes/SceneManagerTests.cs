/*
 * Drives a Runtime frame by frame to check how scenes are registered, requested, swapped and
 * announced. The constructor registers two scenes whose objects carry a Probe and a LastSeeker,
 * both writing to one shared record that tests clear and then read for order. LoadNow puts a scene
 * in place at once, while LoadScene leaves a request that takes effect at the end of the next
 * Step. Most tests therefore start with LoadNow, make a request, step, and then inspect the
 * result.
 */
using Football.Engine.Tests.Core;

namespace Football.Engine.Tests.Scenes;

/// <summary>Scene registry, loads at the end of the frame, objects kept across loads.</summary>
public sealed class SceneManagerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the runtime and the record
    /// start fresh.
    /// </summary>
    private readonly Runtime _rt = CoreFixture.NewRuntime();
    private readonly List<string> _record = new();

    public SceneManagerTests()
    {
        // The order of registration sets the index: Menu is 0 and Match is 1, which the tests that
        // load by index depend on.
        _rt.SceneManager.Register("Menu", r => MakeScene(r, "MenuA", "MenuB"));
        _rt.SceneManager.Register("Match", r => MakeScene(r, "Pitch", "Ball"));
    }

    /// <summary>Every object of the scene carries a probe and a seeker that looks for the scene's last object on wake.</summary>
    private void MakeScene(Runtime r, params string[] names)
    {
        foreach (var n in names)
        {
            var go = new GameObject(r, n);
            go.AddComponent(new Probe { Record = _record });
            go.AddComponent(new LastSeeker { Record = _record, Last = names[^1] });
        }
    }

    /// <summary>
    /// The first object gets its components before the last object exists, so finding the last one
    /// in Awake shows that waking waits until the whole scene is built.
    /// </summary>
    private sealed class LastSeeker : Behaviour
    {
        public List<string> Record = null!;
        public string Last = "";
        protected internal override void Awake()
        {
            if (Find(Last) == null) Record.Add(name + " woke too early");
        }
    }

    private sealed class Loader : Behaviour
    {
        public string Target = "";
        /// <summary>
        /// A negative index makes the loader ask by Target; zero or more makes it ask by position.
        /// </summary>
        public int Index = -1;
        /// <summary>
        /// Each LateUpdate from the request on adds 10 and each later Update adds 1, so one number
        /// tells which callbacks ran after the request.
        /// </summary>
        public int UpdatesAfterRequest;
        private bool _asked;
        protected internal override void Update()
        {
            if (_asked) { UpdatesAfterRequest++; return; }
            _asked = true;
            if (Index >= 0) SceneManager.LoadScene(Index);
            else SceneManager.LoadScene(Target);
        }
        protected internal override void LateUpdate()
        {
            if (_asked) UpdatesAfterRequest += 10; // the rest of the frame still runs
        }
    }

    [Fact]
    public void Scenes_are_listed_by_name_and_position()
    {
        Assert.Equal(["Menu", "Match"], _rt.SceneManager.SceneNames);
        Assert.Equal(1, _rt.SceneManager.IndexOf("Match"));
        Assert.Equal(-1, _rt.SceneManager.IndexOf("Nope"));
        Assert.Equal("", _rt.SceneManager.ActiveSceneName);
        Assert.Throws<ArgumentException>(() => _rt.SceneManager.Register("Menu", _ => { }));
    }

    [Theory]
    [InlineData("Match", -1)]
    [InlineData("", 1)]
    public void A_load_takes_effect_at_the_end_of_the_frame(string name, int index)
    {
        _rt.SceneManager.LoadNow("Menu");
        var loader = _rt.Find("MenuA")!.AddComponent<Loader>();
        loader.Target = name;
        loader.Index = index;
        // Drops what Menu recorded while loading, so the checks below see only this frame and the
        // waking of Match.
        _record.Clear();
        _rt.Step(CoreFixture.Frame); // the loader asks in its first Update

        // Exactly 10 means the requesting frame reached its LateUpdate and the loader never got
        // another Update.
        Assert.Equal(10, loader.UpdatesAfterRequest);
        Assert.Equal("Match", _rt.SceneManager.ActiveSceneName);
        Assert.Equal(1, _rt.SceneManager.ActiveSceneIndex);
        Assert.Null(_rt.Find("MenuA"));
        Assert.NotNull(_rt.Find("Ball"));
        Assert.DoesNotContain(_record, r => r.EndsWith("too early"));
        // Old scene ends after its GUI pass, then the new one wakes.
        int lastGui = _record.LastIndexOf("MenuB.OnGUI");
        int firstEnd = _record.IndexOf("MenuA.OnDisable");
        int firstWake = _record.IndexOf("Pitch.Awake");
        Assert.True(lastGui < firstEnd && firstEnd < firstWake, string.Join(", ", _record));
    }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData("", 7)]
    [InlineData("", -2)]
    public void An_unknown_scene_is_logged_and_nothing_happens(string name, int index)
    {
        _rt.SceneManager.LoadNow("Menu");
        // Here -1 selects the load by name, so the bad indices tried are 7, past the end, and -2,
        // below zero.
        if (index == -1) _rt.SceneManager.LoadScene(name);
        else _rt.SceneManager.LoadScene(index);
        _rt.Step(CoreFixture.Frame);
        Assert.Equal("Menu", _rt.SceneManager.ActiveSceneName);
        Assert.NotNull(_rt.Find("MenuA"));
        // The one load counted is the LoadNow above; a refused request adds nothing.
        Assert.Equal(1, _rt.SceneManager.LoadCount);
        Assert.Single(_rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Kept_objects_survive_loads_and_are_not_woken_again()
    {
        _rt.SceneManager.LoadNow("Menu");
        var keeper = _rt.Object("Music");
        var child = _rt.Object("Track", parent: keeper.transform);
        keeper.AddComponent(new Probe { Record = _record, Label = "Music" });
        _rt.DontDestroyOnLoad(child); // keeps the whole tree
        // Lets Music wake and start before the record is cleared, so any Awake, OnEnable or Start
        // found later would come from a scene load.
        _rt.Step(CoreFixture.Frame);
        _record.Clear();

        _rt.SceneManager.LoadScene("Match");
        _rt.Step(CoreFixture.Frame);
        _rt.SceneManager.LoadScene("Menu");
        _rt.Step(CoreFixture.Frame);

        Assert.False(keeper.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Same(keeper, _rt.Find("Music"));
        Assert.DoesNotContain(_record, r => r.StartsWith("Music.") && (r.EndsWith("Awake") || r.EndsWith("OnEnable") || r.EndsWith("Start")));
        // Shows that Music is still running, so the missing wake calls are not just the silence of
        // a dead object.
        Assert.Contains("Music.Update", _record);
        // Menu has been built twice by now; a single MenuA means the first one was removed.
        Assert.Single(_rt.Objects, o => o.name == "MenuA");
        Assert.Equal(3, _rt.SceneManager.LoadCount);
    }

    [Fact]
    public void Reloading_the_same_scene_builds_it_anew_and_a_scene_loaded_event_follows()
    {
        var loaded = new List<string>();
        // Subscribed before the first load, so the list holds one name for LoadNow and one for the
        // requested reload.
        _rt.SceneManager.SceneLoaded += loaded.Add;
        _rt.SceneManager.LoadNow("Menu");
        var first = _rt.Find("MenuA");
        _rt.SceneManager.LoadScene("Menu");
        _rt.Step(CoreFixture.Frame);
        Assert.NotSame(first, _rt.Find("MenuA"));
        Assert.True(first!.IsDestroyed);
        Assert.Equal(["Menu", "Menu"], loaded);
    }

    [Fact]
    public void A_load_ends_the_old_scene_sequences_and_timed_destroys()
    {
        _rt.SceneManager.LoadNow("Menu");
        var a = _rt.Find("MenuA")!.GetComponent<Probe>()!;
        var c = a.StartCoroutine(Forever());
        // The delay is still pending when the load replaces the scene, so the timer's object goes
        // before its time is up.
        _rt.Destroy(_rt.Find("MenuB"), 5f);
        _rt.SceneManager.LoadScene("Match");
        _rt.Step(CoreFixture.Frame);
        // Forever never finishes by itself, so only the load can have ended it.
        Assert.True(c.IsDone);
        // Further frames give any leftover sequence or timer a chance to disturb the new scene.
        _rt.Steps(2);
        Assert.Equal("Match", _rt.SceneManager.ActiveSceneName);

        static System.Collections.IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }
}
