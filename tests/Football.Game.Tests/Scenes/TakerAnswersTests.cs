using System.Reflection;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// In a running match every player's own quick answer to "am I the one who goes for the ball?" (the user's
/// players look for a nearer team-mate, the computer players keep the answer while nothing moved) is the answer
/// of the full walk over the team.
/// </summary>
public sealed class TakerAnswersTests
{
    private static readonly MethodInfo IsControllable =
        typeof(Player).GetMethod("IsControllable", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly MethodInfo IsBallTaker =
        typeof(OutfieldPlayer).GetMethod("IsBallTaker", BindingFlags.Instance | BindingFlags.NonPublic)!;

    [Fact]
    public void Every_players_answer_is_the_walks_answer_frame_after_frame()
    {
        OutfieldScene.ResetStatics();
        var rt = new Runtime(seed: 11);
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchScene.Name);
        var gm = GameManager.SharedObject();
        rt.Step(1f / 60f);
        gm.IsGameReady = true;

        int checks = 0, controllable = 0;
        for (int frame = 0; frame < 3000; frame++)
        {
            rt.Step(1f / 60f);
            foreach (var p in rt.Components<Player>())
            {
                bool own = (bool)IsControllable.Invoke(p, null)!;
                Assert.Equal(p.ControllablePlayer() == p.transform, own);
                if (own) controllable++;
                checks++;
            }
            foreach (var o in rt.Components<OutfieldPlayer>())
            {
                Assert.Equal(o.ControllablePlayer() == o.transform, (bool)IsBallTaker.Invoke(o, null)!);
                checks++;
            }
        }
        Assert.True(checks >= 3000 * 20, $"{checks} answers checked");
        Assert.True(controllable >= 3000, $"{controllable} controllable answers");
    }
}
