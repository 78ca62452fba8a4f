using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Stadium;
using Football.Game.Match;

namespace Football.Desktop;

/// <summary>
/// Counts what the match did, from the game's own restarts, looked at after every frame: a goal for every
/// goal added to either score, a corner for every corner flag that goes up, a throw-in for every touch-line
/// flag that goes up and a goal kick for every keeper's goal kick that is switched on for a ball over the
/// goal line (the same kick after a keeper's catch is play, not a restart). What stands when it first looks
/// (a score carried over from the first half, a flag already up) is not counted.
/// </summary>
public sealed class MatchTally
{
    private bool _looked;
    private int _goals;
    private bool _playerCorner, _opponentCorner, _playerFoul, _opponentFoul;
    /// <summary>Every goal kick seen so far, and whether it was switched on at the last look.</summary>
    private readonly Dictionary<GolieKickBehaviour, bool> _goalKicks = new();

    public int Goals { get; private set; }
    public int Corners { get; private set; }
    public int ThrowIns { get; private set; }
    public int GoalKicks { get; private set; }

    public void AfterFrame(Runtime runtime)
    {
        var gm = GameManager.SharedObject();
        int goals = gm.playerTeamGoals + gm.opponentTeamGoals;
        if (_looked)
        {
            if (goals > _goals) Goals += goals - _goals;
            Corners += Rose(_playerCorner, gm.PlayerGotCornerKick) + Rose(_opponentCorner, gm.OpponentGotCornerKick);
            ThrowIns += Rose(_playerFoul, gm.PlayerMadeFoul) + Rose(_opponentFoul, gm.OpponentMadeFoul);
        }
        _looked = true;
        _goals = goals; // a new match starts again from 0-0
        (_playerCorner, _opponentCorner) = (gm.PlayerGotCornerKick, gm.OpponentGotCornerKick);
        (_playerFoul, _opponentFoul) = (gm.PlayerMadeFoul, gm.OpponentMadeFoul);
        LookAtGoalKicks(runtime);
    }

    /// <summary>The tally for the closing line.</summary>
    public string Summary => $"goals {Goals}, corners {Corners}, throw-ins {ThrowIns}, goal kicks {GoalKicks}";

    private static int Rose(bool before, bool now) => !before && now ? 1 : 0;

    /// <summary>
    /// The ball of a goal kick that has just switched on lies over a goal line (a volume put it on the
    /// corner spot or stopped it behind the goal); after a catch it is in the keeper's hands on the pitch.
    /// </summary>
    private static bool BallOverTheGoalLine(GameObject? ball) =>
        ball == null || MathF.Abs(ball.transform.position.X) > PitchDimensions.HalfLength - 0.1f;

    /// <summary>A goal kick of this scene switched on since the last look; those of a scene left behind are forgotten.</summary>
    private void LookAtGoalKicks(Runtime runtime)
    {
        foreach (var gone in _goalKicks.Keys.Where(k => k.IsDestroyed).ToList()) _goalKicks.Remove(gone);
        var ball = BotFinds.For(runtime).BallObject;
        foreach (var kick in runtime.Components<GolieKickBehaviour>())
        {
            if (kick.IsDestroyed) continue;
            bool on = kick.enabled;
            if (_goalKicks.TryGetValue(kick, out bool before) && on && !before && BallOverTheGoalLine(ball)) GoalKicks++;
            _goalKicks[kick] = on;
        }
    }
}
