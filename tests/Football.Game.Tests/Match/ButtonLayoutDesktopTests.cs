using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;

namespace Football.Game.Tests.Match;

/// <summary>The match's buttons in a desktop window: a finger's size yet not a phone's, their key badges beside them.</summary>
public sealed class ButtonLayoutDesktopTests
{
    private static readonly MatchButton[] All = [MatchButton.Sprint, MatchButton.Pass, MatchButton.Shoot, MatchButton.Tackle];

    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_buttons_fit_the_window_and_each_badge_lies_beside_its_button_towards_the_edge(int w, int h)
    {
        var layout = ButtonLayout.For(w, h);
        float u = ButtonLayout.Unit(h, 1f);
        var screen = new Rect(0, 0, w, h);
        foreach (var b in All)
        {
            var r = layout[b];
            Assert.InRange(r.height / h, 0.12f, 0.16f); // about 90 to 115 pixels high in a 720-pixel window
            Assert.True(Overlap(r, screen) && r.x >= 0 && r.xMax <= w && r.y >= 0 && r.yMax <= h);
            foreach (var other in All)
                if (layout[other] != r) Assert.False(Overlap(r, layout[other]), $"{b} lies over {other}");

            float size = ButtonLayout.BadgeFont * u;
            var badge = ButtonLayout.KeyBadge(r, b, ButtonLayout.BadgeWidth(ButtonKeys.Label(b), size), size * 1.3f, u);
            Assert.True(badge.x >= 0 && badge.xMax <= w && badge.y >= 0 && badge.yMax <= h, $"{b}'s badge leaves the window");
            foreach (var button in All) Assert.False(Overlap(badge, layout[button]), $"{b}'s badge lies over {button}");
            // Towards the right or the bottom edge, never towards the middle of the pitch.
            Assert.True(badge.center.X >= r.center.X - 0.5f && badge.center.Y >= r.center.Y - 0.5f);
        }
    }

    [Fact]
    public void The_stick_takes_a_quarter_of_the_window_height()
    {
        var rt = new Runtime();
        (rt.Screen.width, rt.Screen.height) = (1280, 720);
        var stick = new GameObject(rt, "Stick").AddComponent<TouchJoystick>();
        Assert.Equal(180f, stick.defaultRect.height, 1f);
    }
}
