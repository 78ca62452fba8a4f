/*
 * Checks two static helpers with plain numbers, so no scene or runtime is built. BowlView is asked
 * about a single line of sight, then about a whole camera picture, then about how much of a
 * picture the stands fill. SafeArea is asked about single points of a 1280 by 720 screen.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;

namespace Football.Game.Tests.Match;

/// <summary>What the match camera may show (the inside of the stadium) and where on the screen the steered player belongs.</summary>
public sealed class BowlViewTests
{
    /// <summary>
    /// Rows sit close to either side of the limit: from the same eye a slope of -0.01 towards the
    /// far stand stays inside, while 0.02 passes over its roof. Directions are not of unit length;
    /// (0, -1, 1) is about 1.41 long.
    /// </summary>
    [Theory]
    [InlineData("down onto the pitch", 0f, 10f, -30f, 0f, -1f, 1f, true)]
    [InlineData("at the far stand below its roof", 0f, 10f, -30f, 0f, -0.01f, 1f, true)]
    [InlineData("over the far stand's roof", 0f, 10f, -30f, 0f, 0.02f, 1f, false)]
    [InlineData("straight up", 0f, 10f, 0f, 0f, 1f, 0f, false)]
    [InlineData("at the end stand's rows", 0f, 10f, 0f, 1f, -0.05f, 0f, true)]
    [InlineData("over the end stand", 0f, 10f, 0f, 1f, 0.01f, 0f, false)]
    [InlineData("low into a corner, onto its closed end wall", 50f, 3f, 30f, 1f, -0.02f, 1f, true)]
    [InlineData("over a corner's roof", 50f, 10f, 30f, 1f, 0.01f, 1f, false)]
    [InlineData("onto the grass of a corner", 50f, 10f, 30f, 1f, -1f, 1f, true)]
    public void A_line_of_sight_stays_inside_when_it_ends_on_the_stadiums_ground_or_a_stand(
        string what, float ex, float ey, float ez, float dx, float dy, float dz, bool inside)
    {
        Assert.True(BowlView.Stays(new Vector3(ex, ey, ez), new Vector3(dx, dy, dz)) == inside, what);
    }

    [Fact]
    public void A_broadcast_view_across_the_pitch_is_inside_and_the_same_view_raised_to_the_horizon_is_not()
    {
        // Only the pitch differs between the two calls, and a positive pitch looks down, so 5
        // degrees lifts the view that passed at 40.
        var eye = new Vector3(0, 10, -35);
        Assert.True(BowlView.Inside(eye, MathX.Euler(40, 0, 0), 55, 16 / 9f));
        Assert.False(BowlView.Inside(eye, MathX.Euler(5, 0, 0), 55, 16 / 9f));
    }

    [Theory]
    [InlineData("straight down on the centre spot", 0f, 20f, 0f, 90f, 0f, 0f, 0f)]
    [InlineData("level along the pitch: the sky, and the end stand below the horizon", 0f, 10f, 0f, 0f, 90f, 0.6f, 0.75f)]
    [InlineData("down into the far side from the near touch line", 0f, 10f, -35f, 30f, 0f, 0.1f, 0.35f)]
    [InlineData("up at the sky", 0f, 10f, 0f, -60f, 0f, 1f, 1f)]
    public void The_stands_share_of_a_picture_is_what_does_not_look_onto_the_ground_in_front_of_them(
        string what, float ex, float ey, float ez, float pitch, float yaw, float least, float most)
    {
        // Both bounds are inclusive, so equal bounds demand an exact share: 0 straight down, 1 up
        // at the sky.
        float share = BowlView.StandShare(new Vector3(ex, ey, ez), MathX.Euler(pitch, yaw, 0), 55, 16 / 9f);
        Assert.True(share >= least && share <= most, $"{what}: {share}");
    }

    /// <summary>
    /// Points are fractions of the screen with y growing downwards: (0.5, 0.85) becomes (640, 612).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.1f, 0.9f, false)]  // the joystick
    [InlineData(0.9f, 0.9f, false)]  // the buttons
    [InlineData(0.5f, 0.85f, false)] // the radar
    [InlineData(0.5f, 0.05f, false)] // the scoreboard
    [InlineData(0.1f, 0.05f, true)]  // beside the scoreboard
    [InlineData(0.3f, 0.85f, true)]  // between the joystick and the radar
    [InlineData(0.5f, 1.2f, false)]  // off the screen
    public void The_safe_area_leaves_out_the_controls_the_radar_and_the_scoreboard(float x, float y, bool safe) =>
        Assert.Equal(safe, SafeArea.Contains(new Vector2(x * 1280, y * 720), 1280, 720));
}
