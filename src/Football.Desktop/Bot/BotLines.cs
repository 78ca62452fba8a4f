using System.Globalization;
using Football.Game.Match;

namespace Football.Desktop;

/// <summary>The lines the bot prints as it goes through the game; scripts read them, so their wording stays.</summary>
public static class BotLines
{
    public static string Scene(string name) => "scene: " + name;

    /// <summary>Fixture 0 is a quick match; in the cup the fixture as the cup counts it (1 to 7).</summary>
    public static string FullTime(int fixture, int opponent, int userGoals, int opponentGoals) =>
        string.Create(CultureInfo.InvariantCulture, $"full time: fixture {fixture} opponent {opponent} score {userGoals}-{opponentGoals}");

    /// <summary>The match's own statistics, the user's side first; possession in whole percent.</summary>
    public static string Stats(MatchStats s, int userGoals, int opponentGoals)
    {
        var (pu, pc) = s.Possession;
        SideStats u = s.User, c = s.Computer;
        return string.Create(CultureInfo.InvariantCulture,
            $"stats: possession {pu}-{pc}, shots {u.Shots}-{c.Shots}, on target {u.OnTarget}-{c.OnTarget}, " +
            $"passes {u.Passes}-{c.Passes}, completed {u.Completed}-{c.Completed}, corners {u.Corners}-{c.Corners}, " +
            $"throw-ins {u.ThrowIns}-{c.ThrowIns}, goal kicks {u.GoalKicks}-{c.GoalKicks}, saves {u.Saves}-{c.Saves}, " +
            $"goals {userGoals}-{opponentGoals}");
    }

    public static string QuickMatch(int userGoals, int opponentGoals) =>
        string.Create(CultureInfo.InvariantCulture, $"quick match: {userGoals}-{opponentGoals}");

    public const string CupWon = "cup: won";

    public const string CupOutInGroup = "cup: out in the group";

    /// <summary>"group: C 9 7, 8 4, 11 4, 10 1": the final group table in order, team index and points.</summary>
    public static string Group(string letter, IEnumerable<(int Team, int Points)> table) =>
        "group: " + letter + " " + string.Join(", ", table.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Team} {r.Points}")));

    /// <summary>A shoot-out's result, the user's side first.</summary>
    public static string Penalties(int user, int opponent) => string.Create(CultureInfo.InvariantCulture, $"penalties: {user}-{opponent}");

    public static string CupLost(int fixture) => string.Create(CultureInfo.InvariantCulture, $"cup: lost at fixture {fixture}");

    public static string Stuck(string scene, float seconds, string waitingFor) =>
        string.Create(CultureInfo.InvariantCulture,
            $"bot: stuck in {scene}: nothing happened for {seconds:0} s of game time ({waitingFor})");
}
