/*
 * Checks what becomes of an exception thrown by a behaviour, and how the log stores its lines.
 * Faulty throws in the one moment named by Where, and Healthy counts its own calls in the same
 * runtime, so equal counts show that the frame went on past the error. With rethrow off the error
 * must end up in the log; with it on, it must come out of Step. The last two tests use an
 * EngineLog alone, without a runtime.
 */
using System.Collections;

namespace Football.Engine.Tests.Core;

/// <summary>The log, and how an error inside a behaviour is reported without stopping the frame.</summary>
public sealed class EngineLogTests
{
    private sealed class Faulty : Behaviour
    {
        public string Where = "";
        public bool Ran;
        private void Fail(string moment)
        {
            if (Where == moment) throw new InvalidOperationException("broken in " + moment);
        }
        protected internal override void Awake() => Fail("Awake");
        protected internal override void Start()
        {
            Fail("Start");
            // Boom yields once before it throws, so the error comes from a resumed sequence and
            // not from inside Start.
            if (Where == "Coroutine") StartCoroutine(Boom());
            if (Where == "Invoke") Invoke(nameof(Later), 0);
        }
        protected internal override void FixedUpdate() => Fail("FixedUpdate");
        protected internal override void Update() { Ran = true; Fail("Update"); }
        protected internal override void LateUpdate() => Fail("LateUpdate");
        protected internal override void OnGUI() => Fail("OnGUI");
        private void Later() => throw new InvalidOperationException("broken in Invoke");
        private IEnumerator Boom()
        {
            yield return null;
            throw new InvalidOperationException("broken in Coroutine");
        }
    }

    private sealed class Healthy : Behaviour
    {
        public int Updates, LateUpdates, Guis;
        protected internal override void Update() => Updates++;
        protected internal override void LateUpdate() => LateUpdates++;
        protected internal override void OnGUI() => Guis++;
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnGUI")]
    [InlineData("Coroutine")]
    [InlineData("Invoke")]
    public void An_error_in_a_moment_is_logged_and_the_frame_goes_on(string where)
    {
        var rt = CoreFixture.NewRuntime(rethrow: false);
        rt.Build(() =>
        {
            // Where is set only after AddComponent returns. The Awake case works because Build
            // holds wake-ups back until its callback has ended; outside a build Awake would
            // already have run.
            rt.Object("Bad").AddComponent<Faulty>().Where = where;
            rt.Object("Good").AddComponent<Healthy>();
        });
        rt.Steps(3, 0.02f);
        var good = rt.Find("Good")!.GetComponent<Healthy>()!;
        Assert.Equal((3, 3, 3), (good.Updates, good.LateUpdates, good.Guis));
        var errors = rt.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        // The number of errors is left open, since a moment such as Awake comes once and others
        // can come in each frame.
        Assert.NotEmpty(errors);
        Assert.All(errors, e => Assert.Contains("broken in " + where, e.Text));
        Assert.Contains("Faulty on 'Bad'", errors[0].Text);
        Assert.Contains("InvalidOperationException", errors[0].Text);
    }

    [Fact]
    public void With_rethrow_set_the_error_leaves_the_frame()
    {
        var rt = CoreFixture.NewRuntime(rethrow: true);
        rt.Object("Bad").AddComponent<Faulty>().Where = "Update";
        var e = Assert.Throws<InvalidOperationException>(() => rt.Step(0.02f));
        Assert.Equal("broken in Update", e.Message);
    }

    [Fact]
    public void Delayed_call_errors_rethrow_as_themselves()
    {
        var rt = CoreFixture.NewRuntime(rethrow: true);
        rt.Object("Bad").AddComponent<Faulty>().Where = "Invoke";
        // Assert.Throws accepts only the exact type, so a TargetInvocationException wrapped around
        // the error by a reflective call would fail here.
        Assert.Throws<InvalidOperationException>(() => rt.Steps(2));
    }

    [Fact]
    public void Lines_keep_their_level_and_text_and_reach_the_sink()
    {
        var log = new EngineLog();
        var seen = new List<LogLine>();
        log.LineLogged += seen.Add;
        log.Log("hello");
        log.LogWarning(42);
        log.LogError(null);
        // The expected lines are new objects, so this needs LogLine to compare by value. It also
        // fixes how values become text: 42 gives "42" and null gives "Null".
        Assert.Equal([new(LogLevel.Info, "hello"), new(LogLevel.Warning, "42"), new(LogLevel.Error, "Null")], log.Lines);
        Assert.Equal(log.Lines, seen);
        Assert.True(log.Contains("42"));
        Assert.Equal(1, log.Count("hello"));
    }

    [Fact]
    public void The_log_keeps_at_most_its_capacity_dropping_the_oldest()
    {
        var log = new EngineLog { Capacity = 100 };
        for (int i = 0; i < 1000; i++) log.Log(i);
        // The range lets the log drop old lines in batches instead of one at a time, as long as it
        // never holds more than 100 and keeps the newest.
        Assert.InRange(log.Lines.Count, 90, 100);
        Assert.Equal("999", log.Lines[^1].Text);
    }
}
