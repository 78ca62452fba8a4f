namespace Football.Desktop.Tests;

/// <summary>Clicks that fall between two of raylib's polls are found; ordinary clicks are left to raylib.</summary>
public sealed class QuickClicksTests
{
    /// <summary>Each step: the button events outside raylib before the frame ("d" down, "u" up), raylib's state, the answer.</summary>
    [Theory]
    [InlineData("du:up:click")]                              // a touchpad tap: both in one poll
    [InlineData("d:up:-", "u:up:click")]                     // its halves in two polls, raylib saw neither
    [InlineData("d:held:-", "-:held:-", "u:up:-")]           // an ordinary click, seen by raylib
    [InlineData("du:held:-")]                                // raylib saw it held after all
    [InlineData("u:up:-", "-:up:-")]                         // a release without its press (started before the game)
    [InlineData("dudu:up:click", "-:up:-")]                  // two taps in one poll: one click
    public void A_click_counts_only_where_raylib_missed_it(params string[] steps)
    {
        var clicks = new QuickClicks();
        foreach (var step in steps)
        {
            var parts = step.Split(':');
            foreach (char c in parts[0])
                if (c is 'd' or 'u') clicks.Button(c == 'd');
            Assert.Equal(parts[2] == "click", clicks.Frame(parts[1] == "held"));
        }
    }
}
