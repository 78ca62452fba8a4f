namespace Football.Game.Tests.AI.Keepers;

/// <summary>
/// Shots from 20-25 m at each keeper in the real match scene: the keeper stops (or turns away) a shot at
/// the middle or at its side, also one that swings across it; a shot just inside a post may go in.
/// </summary>
public sealed class KeeperShotTableTests
{
    // distance out, shooter's z, z and height aimed at on the goal line.
    [Theory]
    [InlineData(20f, 0f, 0f, 0.3f)]
    [InlineData(20f, 0f, 0f, 1.0f)]
    [InlineData(22f, 0f, 0.5f, 0.8f)]
    [InlineData(22f, 0f, -0.5f, 0.8f)]
    [InlineData(25f, 0f, 1.5f, 0.3f)]
    [InlineData(25f, 0f, -1.5f, 1.0f)]
    // From the side of the area across the keeper towards the middle: the keeper first moves and dives to the
    // side the ball comes from, and the ball passes back over the spot it left.
    [InlineData(22f, -3f, 0f, 1.0f)]
    [InlineData(22f, 3f, 0f, 1.0f)]
    [InlineData(22f, 2.7f, 0f, 0.9f)]
    [InlineData(22f, -2.7f, 0f, 0.9f)]
    public void The_users_keeper_stops_a_computer_shot_at_the_middle_or_its_side(float from, float fromZ, float aimZ, float aimY)
    {
        var range = new KeeperShotRange();
        var (end, z, y) = range.Shoot(atUserGoal: true, -55f + from, fromZ, aimZ, aimY);
        Assert.True(end is ShotEnd.Caught or ShotEnd.Saved, $"{end} at z {z:0.00}, height {y:0.00}");
    }

    // A user's shot reaches the computer side's keeper without its shot mark: it comes out to the ball.
    [Theory]
    [InlineData(20f, 0f, 0f, 0.3f)]
    [InlineData(20f, 0f, 0f, 1.0f)]
    [InlineData(22f, 0f, 0.5f, 0.8f)]
    [InlineData(22f, 0f, -0.5f, 0.3f)]
    [InlineData(25f, 0f, 0.5f, 1.0f)]
    public void The_computer_sides_keeper_stops_a_shot_at_the_middle(float from, float fromZ, float aimZ, float aimY)
    {
        var range = new KeeperShotRange();
        var (end, z, y) = range.Shoot(atUserGoal: false, 55f - from, fromZ, aimZ, aimY, kicked: false);
        Assert.True(end is ShotEnd.Caught or ShotEnd.Saved, $"{end} at z {z:0.00}, height {y:0.00}");
    }

    // Shots just inside a post: the keeper may get there or not, but the shot is on target (saved or in).
    [Theory]
    [InlineData(true, 3.2f)]
    [InlineData(true, -3.2f)]
    [InlineData(false, 3.2f)]
    [InlineData(false, -3.2f)]
    public void A_shot_just_inside_a_post_is_decided(bool atUserGoal, float aimZ)
    {
        var range = new KeeperShotRange();
        var (end, _, _) = range.Shoot(atUserGoal, atUserGoal ? -33f : 33f, 0f, aimZ, 0.5f, kicked: atUserGoal);
        Assert.NotEqual(ShotEnd.Missed, end);
    }
}
