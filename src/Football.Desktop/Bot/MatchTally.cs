using Football.Engine;
using Football.Game.AI;
using Football.Game.Match;

namespace Football.Desktop;

/// <summary>
/// Counts what the match did, from the game's own restarts, looked at after every frame: a goal for every
/// goal added to either score, a corner for every corner flag that goes up, a throw-in for every touch-line
/// flag that goes up and a goal kick for every keeper's goal kick that is switched on for a ball over the
/// goal line or behind the goal (the same kick after a keeper's catch is play, not a restart: then the ball
/// was in the keeper's hands at the look before). What stands when it first looks
/// (a score carried over from the first half, a flag already up) is not counted.
/// </summary>
public sealed class MatchTally
{
    private bool _looked;
    private int _goals;
    /// <summary>Every restart flag (<see cref="RestartFlags.All"/>) as it stood at the last look.</summary>
    private readonly bool[] _restarts = new bool[RestartFlags.All.Count];
    /// <summary>Every goal kick seen so far, and whether it was switched on at the last look.</summary>
    private readonly Dictionary<GolieKickBehaviour, bool> _goalKicks = new();
    /// <summary>The ball was in a keeper's hands at the last look.</summary>
    private bool _ballInHands;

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
            for (int i = 0; i < _restarts.Length; i++)
            {
                var flag = RestartFlags.All[i];
                int rose = Rose(_restarts[i], flag.IsSet(gm));
                if (flag.Kind == RestartKind.Corner) Corners += rose;
                else if (flag.Kind == RestartKind.ThrowIn) ThrowIns += rose;
            }
        }
        _looked = true;
        _goals = goals; // a new match starts again from 0-0
        for (int i = 0; i < _restarts.Length; i++) _restarts[i] = RestartFlags.All[i].IsSet(gm);
        LookAtGoalKicks(runtime);
    }

    /// <summary>The tally for the closing line.</summary>
    public string Summary => $"goals {Goals}, corners {Corners}, throw-ins {ThrowIns}, goal kicks {GoalKicks}";

    private static int Rose(bool before, bool now) => !before && now ? 1 : 0;

    /// <summary>A goal kick of this scene switched on since the last look; those of a scene left behind are forgotten.</summary>
    private void LookAtGoalKicks(Runtime runtime)
    {
        foreach (var (kick, _) in _goalKicks)
            if (kick.IsDestroyed) _goalKicks.Remove(kick); // removing while walking is allowed for a dictionary
        var ball = BotFinds.For(runtime).BallObject;
        foreach (var kick in runtime.Components<GolieKickBehaviour>())
        {
            if (kick.IsDestroyed) continue;
            bool on = kick.enabled;
            if (_goalKicks.TryGetValue(kick, out bool before) && on && !before && !_ballInHands) GoalKicks++;
            _goalKicks[kick] = on;
        }
        var owner = ball?.GetComponent<BallScript>()?.ownerPlayer;
        _ballInHands = owner != null && !owner.gameObject.IsDestroyed && owner.tag == BallScript.HandTag;
    }
}
