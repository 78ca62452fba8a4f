/*
 * Steps a runtime by hand, 0.125 s a frame, and checks in which frame each part of a sequence
 * runs. The iterators Frames and Timed write to the shared Host through Note, which puts the frame
 * number before the text, so an entry such as "2:done" fixes both order and time. Frame 0 is the
 * time before the first step, when StartCoroutine already runs a sequence up to its first yield.
 * xUnit builds a new instance of the class for each test case, so runtime, host and record start
 * fresh.
 */
using System.Collections;

namespace Football.Engine.Tests.Core;

/// <summary>Timed sequences: next-frame and timed waits, nesting, waiting on another sequence, ends.</summary>
public sealed class CoroutineTests
{
    private const float Dt = 0.125f; // exact in binary, so waits land on known frames

    private readonly Runtime _rt = CoreFixture.NewRuntime();
    private readonly Host _host;

    public CoroutineTests() => _host = _rt.Object("Host").AddComponent<Host>();

    private sealed class Host : Behaviour
    {
        public readonly List<string> Record = new();
        public void Note(string s) => Record.Add($"{Time.frameCount}:{s}");
    }

    private IEnumerator Frames(string tag, int count)
    {
        for (int i = 0; i < count; i++)
        {
            _host.Note(tag + i);
            yield return null;
        }
        _host.Note(tag + ".end");
    }

    private IEnumerator Timed(float seconds)
    {
        _host.Note("wait");
        yield return new WaitForSeconds(seconds);
        _host.Note("done");
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_then_once_a_frame()
    {
        var c = _host.StartCoroutine(Frames("f", 2));
        Assert.Equal(["0:f0"], _host.Record);
        _rt.Steps(3, Dt);
        Assert.Equal(["0:f0", "1:f1", "2:f.end"], _host.Record);
        Assert.True(c.IsDone);
    }

    /// <summary>
    /// The wait ends in the first frame whose summed time reaches the delay: 0.3 s is passed at 3 x
    /// 0.125 = 0.375, so frame 3, while 0.5 s is met exactly in frame 4. Zero and negative delays
    /// still cost one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(0.3f, 3)]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    public void WaitForSeconds_waits_engine_seconds(float seconds, int resumeFrame)
    {
        _host.StartCoroutine(Timed(seconds));
        _rt.Steps(6, Dt);
        Assert.Equal(["0:wait", $"{resumeFrame}:done"], _host.Record);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_timed_waits_but_not_frame_waits()
    {
        _host.StartCoroutine(Timed(0.25f));
        _host.StartCoroutine(Frames("f", 2));
        _rt.Time.timeScale = 0;
        _rt.Steps(5, Dt);
        Assert.DoesNotContain(_host.Record, r => r.EndsWith("done"));
        Assert.Contains("2:f.end", _host.Record);
        // The five frozen frames raised the frame count to 5 but added no engine time, so the full
        // 0.25 s is still to run and takes two more frames, ending in frame 7.
        _rt.Time.timeScale = 1;
        _rt.Steps(2, Dt);
        Assert.Contains("7:done", _host.Record);
    }

    [Fact]
    public void A_nested_sequence_runs_inside_and_then_the_outer_one_goes_on()
    {
        IEnumerator Outer()
        {
            _host.Note("outer");
            yield return Frames("in", 2);
            _host.Note("outer.end");
        }
        _host.StartCoroutine(Outer());
        _rt.Steps(3, Dt);
        // The inner end and the outer continuation share frame 2: going back to the outer sequence
        // costs no extra frame.
        Assert.Equal(["0:outer", "0:in0", "1:in1", "2:in.end", "2:outer.end"], _host.Record);
    }

    [Fact]
    public void A_sequence_can_wait_for_another_to_finish()
    {
        IEnumerator Waiter()
        {
            yield return _host.StartCoroutine(Timed(0.25f));
            _host.Note("after");
        }
        _host.StartCoroutine(Waiter());
        _rt.Steps(4, Dt);
        Assert.Equal(["0:wait", "2:done", "2:after"], _host.Record);
    }

    [Fact]
    public void A_sequence_goes_on_while_its_behaviour_is_switched_off()
    {
        _host.StartCoroutine(Frames("f", 3));
        _host.enabled = false;
        _rt.Steps(3, Dt);
        Assert.Contains("3:f.end", _host.Record);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_ends_with_its_scene_object_or_its_behaviour(bool wholeObject)
    {
        var c = _host.StartCoroutine(Frames("f", 10));
        _rt.Step(Dt);
        if (wholeObject) _rt.Destroy(_host.gameObject);
        else _rt.Destroy(_host);
        _rt.Steps(3, Dt);
        Assert.Equal(["0:f0", "1:f1", "2:f2"], _host.Record); // the frame of the destroy still runs it
        // IsDone turns true although the iterator never reached its end: three of its ten rounds
        // ran.
        Assert.True(c.IsDone);
    }

    [Fact]
    public void Stopping_one_sequence_or_all_of_them()
    {
        var a = _host.StartCoroutine(Frames("a", 10));
        _host.StartCoroutine(Frames("b", 10));
        _rt.Step(Dt);
        _host.StopCoroutine(a);
        // Null must leave the other sequences alone, which "2:b2" in the next frame proves.
        _host.StopCoroutine(null);
        _rt.Step(Dt);
        _host.StopAllCoroutines();
        _rt.Steps(2, Dt);
        Assert.Equal(["0:a0", "0:b0", "1:a1", "1:b1", "2:b2"], _host.Record);
        Assert.True(a.IsDone);
    }

    [Fact]
    public void An_error_inside_a_sequence_is_logged_and_ends_only_that_sequence()
    {
        // With rethrow off an error is logged instead of leaving Steps. This runtime needs its own
        // host, because _host belongs to _rt.
        var rt = CoreFixture.NewRuntime(rethrow: false);
        var host = rt.Object("Host").AddComponent<Host>();
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("kaput");
        }
        IEnumerator Healthy()
        {
            for (int i = 0; ; i++)
            {
                host.Note("ok" + i);
                yield return null;
            }
        }
        var broken = host.StartCoroutine(Broken());
        host.StartCoroutine(Healthy());
        rt.Steps(3, Dt);
        Assert.True(broken.IsDone);
        Assert.Contains("3:ok3", host.Record);
        var error = Assert.Single(rt.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("kaput", error.Text);
    }
}
