/*
 * Checks calls that a behaviour books by method name: which method is found, in which frame it
 * runs and what cancels or holds it. Caller and its base class write the frame number and method
 * name to Calls, and frames of 0.125 s make due times easy to count, so 0.25 s means frame 2. Make
 * adds the behaviour outside a build, so calls are booked before the first frame.
 */
namespace Football.Engine.Tests.Core;

/// <summary>Delayed calls by method name.</summary>
public sealed class InvokeTests
{
    private const float Dt = 0.125f;

    private readonly Runtime _rt = CoreFixture.NewRuntime();

    private class BaseCaller : Behaviour
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Reflection on a derived type does not return private methods of its base, so finding
        /// this one takes a search through the base types.
        /// </summary>
        private void Hidden() => Calls.Add($"{Time.frameCount}:Hidden");
        /// <summary>
        /// Shares its name with the parameterless method in Caller. Choosing it by mistake would
        /// leave "with argument" in Calls.
        /// </summary>
        public void Overloaded(int x) => Calls.Add("with argument " + x);
    }

    private sealed class Caller : BaseCaller
    {
        public void Tick() => Calls.Add($"{Time.frameCount}:Tick");
        private void Secret() => Calls.Add($"{Time.frameCount}:Secret");
        public void Overloaded() => Calls.Add($"{Time.frameCount}:Overloaded");
    }

    private Caller Make() => _rt.Object("C").AddComponent<Caller>();

    [Theory]
    [InlineData("Tick")]
    [InlineData("Secret")]
    [InlineData("Hidden")] // private, on the base class
    [InlineData("Overloaded")] // the parameterless one
    public void A_delayed_call_runs_the_named_method_once_after_its_delay(string method)
    {
        var c = Make();
        c.Invoke(method, 0.25f);
        Assert.True(c.IsInvoking(method));
        _rt.Steps(4, Dt);
        Assert.Equal([$"2:{method}"], c.Calls);
        Assert.False(c.IsInvoking(method));
    }

    [Theory]
    [InlineData("NoSuchMethod")]
    [InlineData("MemberwiseClone")] // a method of the types under Behaviour, not of a behaviour: not looked up
    public void An_unknown_name_does_nothing(string method)
    {
        var c = Make();
        c.Invoke(method, 0f);
        _rt.Steps(2, Dt);
        Assert.Empty(c.Calls);
        Assert.DoesNotContain(_rt.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_delayed_call_runs_while_the_behaviour_is_switched_off_but_not_after_its_object_is_gone()
    {
        var off = Make();
        off.Invoke("Tick", 0.125f);
        off.enabled = false;
        var gone = Make();
        gone.Invoke("Tick", 0.375f); // due after the end of the frame that destroys it
        _rt.Step(Dt);
        // Takes effect at the end of frame 2, one frame before the call is due.
        _rt.Destroy(gone.gameObject);
        _rt.Steps(3, Dt);
        Assert.Equal(["1:Tick"], off.Calls);
        Assert.Empty(gone.Calls);
    }

    [Fact]
    public void Repeating_calls_come_at_their_rate_until_cancelled()
    {
        var c = Make();
        c.InvokeRepeating("Tick", 0.25f, 0.25f);
        _rt.Steps(8, Dt);
        // Eight frames make 1 s, so the calls fall due at 0.25, 0.5, 0.75 and 1 s, the first delay
        // being counted from the booking.
        Assert.Equal(["2:Tick", "4:Tick", "6:Tick", "8:Tick"], c.Calls);
        Assert.True(c.IsInvoking("Tick"));
        c.CancelInvoke("Tick");
        Assert.False(c.IsInvoking("Tick"));
        _rt.Steps(4, Dt);
        Assert.Equal(4, c.Calls.Count);
    }

    [Fact]
    public void CancelInvoke_without_a_name_cancels_every_call_of_that_behaviour_only()
    {
        var a = Make();
        var b = Make();
        a.Invoke("Tick", 0.125f);
        a.Invoke("Secret", 0.125f);
        b.Invoke("Tick", 0.125f);
        a.CancelInvoke();
        _rt.Steps(2, Dt);
        Assert.Empty(a.Calls);
        Assert.Equal(["1:Tick"], b.Calls);
    }

    [Fact]
    public void A_time_scale_of_zero_holds_delayed_calls()
    {
        var c = Make();
        c.Invoke("Tick", 0.125f);
        _rt.Time.timeScale = 0;
        _rt.Steps(3, Dt);
        Assert.Empty(c.Calls);
        _rt.Time.timeScale = 1;
        _rt.Step(Dt);
        // Three frames passed without engine time, so the 0.125 s is used up only in frame 4.
        Assert.Equal(["4:Tick"], c.Calls);
    }

    /// <summary>
    /// A comparison with NaN is false, so a due time of NaN might never be reached. Both values
    /// must act like no delay, which still means the next frame and not inside Invoke itself.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    public void A_bad_delay_means_at_once(float delay)
    {
        var c = Make();
        c.Invoke("Tick", delay);
        _rt.Step(Dt);
        Assert.Equal(["1:Tick"], c.Calls);
        Assert.False(c.IsInvoking("Tick"));
    }
}
