using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Desktop;

/// <summary>
/// Plays the user's side of one half with a <see cref="MatchBot"/> until the whistle ends it (the clock past
/// 45 minutes); every second the match clock moves is progress. Then it lets go of the keys and the stick.
/// </summary>
public sealed class PlayHalf(int seed) : IBotStep
{
    private readonly MatchBot _bot = new(seed);
    private int _clock = -1;

    /// <summary>The half is over: the driver has passed the last second of the half.</summary>
    public static bool Over(GameManager gm) => gm.GameTime > InitGame.HalfLength;

    public bool BeforeFrame(BotContext c)
    {
        if (Over(GameManager.SharedObject()))
        {
            _bot.LetGo(c.Input);
            return true;
        }
        _bot.BeforeFrame(c.Runtime);
        return false;
    }

    public void Left(BotContext c) => _bot.LetGo(c.Input);

    public override string ToString()
    {
        int clock = GameManager.SharedObject().GameTime;
        return $"playing the half, clock {clock / 60}:{clock % 60:00}";
    }

    public void AfterFrame(BotContext c)
    {
        _bot.AfterFrame(c.Runtime);
        int clock = GameManager.SharedObject().GameTime;
        if (clock != _clock) c.Progress();
        _clock = clock;
    }
}

/// <summary>
/// Watches the matches for their full time and prints it: the fixture (0 in a quick match, else the cup's
/// own number for the opponent), the opponent's team index and the score; then the match's statistics.
/// </summary>
public sealed class FullTimeWatch
{
    private bool _seenThisVisit;

    public (int Fixture, int Opponent, int UserGoals, int OpponentGoals)? Last { get; private set; }

    public void SceneEntered() => _seenThisVisit = false;

    /// <summary>After a frame played in <paramref name="scene"/>; the lines once per full time (with its statistics) or shoot-out.</summary>
    public string? AfterFrame(Runtime runtime, string scene)
    {
        var gm = GameManager.SharedObject();
        if (!_seenThisVisit && scene == SceneNames.PenaltyShootout && runtime.FindObjectOfType<PenaltyShootout>() is { Tally.Over: true } shootout)
        {
            _seenThisVisit = true;
            return BotLines.Penalties(shootout.Tally.UserGoals, shootout.Tally.OpponentGoals);
        }
        if (_seenThisVisit || scene != SceneNames.Match || gm.IsFirstHalf || !PlayHalf.Over(gm)) return null;
        _seenThisVisit = true;
        bool cup = !gm.isQuickMatch;
        int fixture = cup ? CupResult.SlotOf(runtime.PlayerPrefs, gm.CurrentMatch) : 0;
        int opponent = cup ? gm.CurrentMatch : TeamSelectionController2.teamIndex;
        Last = (fixture, opponent, gm.playerTeamGoals, gm.opponentTeamGoals);
        // The full time, the match's own statistics under it, and after the last group fixture the group's table.
        string line = BotLines.FullTime(fixture, opponent, gm.playerTeamGoals, gm.opponentTeamGoals) + Environment.NewLine +
            BotLines.Stats(gm.Stats, gm.playerTeamGoals, gm.opponentTeamGoals);
        var prefs = runtime.PlayerPrefs;
        if (!cup || fixture != CupResult.FirstKnockOutSlot - 1 || !CupRules.Stored(prefs).GroupTable) return line;
        int user = prefs.GetInt(CupRecord.PlayerTeamKey);
        var table = CupGroupStage.UserTable(prefs, user).Select(r => (r.Team, r.Points));
        return line + Environment.NewLine + BotLines.Group(TeamTable.Group(user), table);
    }
}
