using Football.Game.AI;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.AI.Levels;

/// <summary>
/// A Hard presser against a user holder who stands still: he runs right up to the ball and tackles (a presser
/// used to stop a metre short, out of a tackle's reach), and after a tackle he needs the level's recovery time
/// before the next.
/// </summary>
public class PressTests
{
    private static (OutfieldScene, OutfieldPlayer Presser) Press(MatchLevel level)
    {
        var s = new OutfieldScene();
        var holder = s.AddOpponent(0f, 0f);
        var presser = s.Add(Role.Midfielder, 8f, 0f);
        s.AddBall();
        s.Settle();
        presser.Level = level;
        presser.mates = [presser.transform];
        presser.opponents = [holder];
        s.Give(holder);
        return (s, presser);
    }

    [Fact]
    public void A_presser_comes_within_reach_and_takes_the_ball()
    {
        var (s, presser) = Press(MatchLevel.Hard with { TackleSuccess = 1f });
        s.StepUntil(() => s.Ball.ownerPlayer == presser.transform, 4f);
    }

    // recovery seconds, the fewest and most tackles tried in 6 s: without a recovery the presser, who runs on
    // to the ball and so ends his tackle's clip at once, tackles nearly every frame.
    [Theory]
    [InlineData(2f, 2, 3)]
    [InlineData(0f, 100, 360)]
    public void Tackles_wait_for_the_recovery(float recovery, int fewest, int most)
    {
        var (s, presser) = Press(MatchLevel.Hard with { TackleSuccess = 0f, TackleKnocksLoose = 0f, TackleRecovery = recovery });
        int tackles = 0;
        float last = presser.LastTackleTime;
        for (int i = 0; i < 6 * 60; i++)
        {
            s.Step();
            if (presser.LastTackleTime != last) tackles++;
            last = presser.LastTackleTime;
        }
        Assert.InRange(tackles, fewest, most);
    }
}
