using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Desktop;

/// <summary>
/// What must hold after every frame whatever the player does: the stored preferences keep their meanings (one
/// language at most, switches 0 or 1, the terms agreed or not asked, a cup record of real teams, fixtures and
/// scores), the music and sound switches play as stored, both teams are real teams, the match clock and the
/// score stay in their ranges, and the game stands still or is silent only under a pause, an advert, a quit
/// question or a replay. The first rule broken, in words, or null.
/// </summary>
public static class MonkeyRules
{
    public static string? Broken(Runtime runtime) => Stored(runtime.PlayerPrefs) ?? MonkeyLook.SwitchUnlikeStored(runtime) ?? Shared() ?? Frozen(runtime);

    /// <summary>
    /// The game stands still or is silent only under what freezes or silences it: the pause (its panel or its
    /// flag), an advert, a quit question or a replay.
    /// </summary>
    private static string? Frozen(Runtime runtime)
    {
        if (runtime.Audio.volume > 0 && runtime.Time.timeScale > 0) return null;
        if (PauseController.isPaused || PauseController.Live(runtime) is { PanelShown: true } || MonkeyLook.AdvertUp(runtime)) return null;
        if (runtime.Find(ButtonAction.QuitDialogName) != null || runtime.FindObjectOfType<InstantReplay>() is { isPlaying: true }) return null;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"the game stands at time scale {runtime.Time.timeScale} and volume {runtime.Audio.volume} with nothing over it");
    }

    private static string? Stored(IPreferences prefs)
    {
        int languages = (prefs.HasKey("en") ? 1 : 0) + (prefs.HasKey("ar") ? 1 : 0) + (prefs.HasKey("fr") ? 1 : 0);
        if (languages > 1) return $"{languages} languages are stored at once";
        foreach (var key in (string[])["isMusicOn", "isSFXOn"])
            if (prefs.HasKey(key) && prefs.GetInt(key) is not (0 or 1)) return $"\"{key}\" is stored as {prefs.GetInt(key)}";
        if (prefs.HasKey(EULA.Key) && !EULA.Agreed(prefs)) return $"the terms are stored as \"{prefs.GetString(EULA.Key)}\"";
        if (prefs.GetInt(CupRecord.PendingKey) != 1) return null;
        if (!CupRecord.IsTeam(prefs.GetInt(CupRecord.PlayerTeamKey))) return $"the cup's team is {prefs.GetInt(CupRecord.PlayerTeamKey)}";
        int next = prefs.GetInt(CupRecord.MatchNumberKey);
        if (next is < 1 or > CupRecord.Fixtures + 1) return $"the cup's next fixture is {next}";
        for (int fixture = 1; fixture <= CupRecord.Fixtures; fixture++)
        {
            string team = CupRecord.TeamKey(fixture);
            if (prefs.HasKey(team) && !CupRecord.IsTeam(prefs.GetInt(team))) return $"\"{team}\" is {prefs.GetInt(team)}";
            for (int side = 1; side <= 2; side++)
            {
                string score = CupRecord.ScoreKey(fixture, side);
                if (prefs.HasKey(score) && prefs.GetInt(score) < -1) return $"\"{score}\" is {prefs.GetInt(score)}";
            }
        }
        return null;
    }

    private static string? Shared()
    {
        if (!CupRecord.IsTeam(TeamSelectionController.teamIndex)) return $"the user's team is {TeamSelectionController.teamIndex}";
        if (!CupRecord.IsTeam(TeamSelectionController2.teamIndex)) return $"the opponent is {TeamSelectionController2.teamIndex}";
        var gm = GameManager.SharedObject();
        if (gm.GameTime is < 0 or > InitGame.HalfLength + 1) return $"the match clock reads {gm.GameTime}";
        if (gm.playerTeamGoals < 0 || gm.opponentTeamGoals < 0) return $"the score reads {gm.playerTeamGoals}-{gm.opponentTeamGoals}";
        return null;
    }
}
