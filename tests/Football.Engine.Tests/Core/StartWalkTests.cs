namespace Football.Engine.Tests.Core;

/// <summary>
/// The walk that starts behaviours runs only when one was switched on since the last walk began: none that waits
/// for its Start is missed, whenever and wherever it was switched on.
/// </summary>
public sealed class StartWalkTests
{
    private sealed class Starter : Behaviour
    {
        public List<string> Log = null!;
        public Action? OnStart, OnUpdate;
        protected internal override void Start()
        {
            Log.Add($"{name}.Start@{Time.frameCount}");
            OnStart?.Invoke();
        }
        protected internal override void Update() => OnUpdate?.Invoke();
    }

    /// <summary>How B (made switched off, before A) comes on, and the frames (counted from 1) A and B start on.</summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "never", "A.Start@1" },
        { "switched on by A's Start", "A.Start@1 B.Start@2" },
        { "switched on by A's Update on frame 3", "A.Start@1 B.Start@4" },
        { "switched on between frames", "A.Start@1 B.Start@3" },
        { "its object switched on between frames", "A.Start@1 B.Start@3" },
        { "added by A's Update on frame 3", "A.Start@1 C.Start@4" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_behaviour_switched_on_later_starts_on_the_next_walk(string how, string expected)
    {
        var rt = CoreFixture.NewRuntime();
        var log = new List<string>();
        var holder = rt.Object("B");
        if (how.StartsWith("its object")) holder.SetActive(false);
        var b = (Starter)holder.AddComponent(new Starter { Log = log });
        if (!how.StartsWith("its object")) b.enabled = false;
        var a = (Starter)rt.Object("A").AddComponent(new Starter { Log = log });
        if (how == "switched on by A's Start") a.OnStart = () => b.enabled = true;
        a.OnUpdate = () =>
        {
            if (rt.Time.frameCount != 3) return;
            if (how == "switched on by A's Update on frame 3") b.enabled = true;
            if (how == "added by A's Update on frame 3") rt.Object("C").AddComponent(new Starter { Log = log });
        };

        for (int frame = 0; frame < 6; frame++)
        {
            if (frame == 2 && how == "switched on between frames") b.enabled = true;
            if (frame == 2 && how == "its object switched on between frames") holder.SetActive(true);
            rt.Step(CoreFixture.Frame);
        }

        Assert.Equal(expected, string.Join(' ', log));
    }
}
