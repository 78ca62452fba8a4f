namespace Football.Engine.Tests.Core;

/// <summary>
/// Each moment calls only the behaviours that have it, in creation order, and follows behaviours added,
/// destroyed or switched off during a frame as a walk over every behaviour would.
/// </summary>
public sealed class MomentListTests
{
    private sealed class UpdateOnly : Behaviour
    {
        public List<string> Log = null!;
        public Action? OnUpdate;
        protected internal override void Update()
        {
            Log.Add(name + ".Update");
            OnUpdate?.Invoke();
        }
    }

    private sealed class LateOnly : Behaviour
    {
        public List<string> Log = null!;
        protected internal override void LateUpdate() => Log.Add(name + ".LateUpdate");
    }

    /// <summary>
    /// What A's Update does to the scene (B and C are updated after it, L only late), and the two frames' calls: a
    /// destroyed behaviour goes at the end of the frame, one added is called from the next.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "nothing", "A.Update B.Update C.Update L.LateUpdate | A.Update B.Update C.Update L.LateUpdate" },
        { "destroy B", "A.Update B.Update C.Update L.LateUpdate | A.Update C.Update L.LateUpdate" },
        { "switch off C", "A.Update B.Update L.LateUpdate | A.Update B.Update L.LateUpdate" },
        { "add D", "A.Update B.Update C.Update L.LateUpdate | A.Update B.Update C.Update D.Update L.LateUpdate" },
        { "add a late one", "A.Update B.Update C.Update L.LateUpdate | A.Update B.Update C.Update L.LateUpdate M.LateUpdate" },
        { "destroy L", "A.Update B.Update C.Update L.LateUpdate | A.Update B.Update C.Update" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Moments_follow_changes_made_during_the_frame(string change, string expected)
    {
        var rt = CoreFixture.NewRuntime();
        var log = new List<string>();
        UpdateOnly Up(string n) => rt.Object(n).AddComponent(new UpdateOnly { Log = log }) as UpdateOnly ?? throw new InvalidOperationException();
        var a = Up("A");
        var b = Up("B");
        var c = Up("C");
        var late = rt.Object("L").AddComponent(new LateOnly { Log = log });
        rt.Step(CoreFixture.Frame); // every one started
        log.Clear();

        bool done = false;
        a.OnUpdate = () =>
        {
            if (done) return;
            done = true;
            switch (change)
            {
                case "destroy B": rt.Destroy(b); break;
                case "switch off C": c.enabled = false; break;
                case "add D": Up("D"); break;
                case "add a late one": rt.Object("M").AddComponent(new LateOnly { Log = log }); break;
                case "destroy L": rt.Destroy(late.gameObject); break;
            }
        };
        rt.Step(CoreFixture.Frame);
        log.Add("|");
        rt.Step(CoreFixture.Frame);

        Assert.Equal(expected, string.Join(' ', log));
    }
}
