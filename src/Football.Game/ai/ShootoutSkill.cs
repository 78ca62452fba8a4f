using Football.Engine;

namespace Football.Game.AI;

/// <summary>
/// How well the computer takes and keeps penalties, one row per match level; the shoot-out reads
/// <see cref="Current"/> and nothing else, so the level chosen for the match decides it.
/// </summary>
/// <param name="Level">The level's name.</param>
/// <param name="Misses">Chance that a computer kick goes wide or over.</param>
/// <param name="Corners">Chance that a computer kick goes hard into a corner (beyond a keeper who guessed right).</param>
/// <param name="Reads">Chance that the computer keeper goes the way the kick goes (otherwise it guesses).</param>
public sealed record ShootoutSkill(string Level, float Misses, float Corners, float Reads)
{
    public static readonly IReadOnlyList<ShootoutSkill> Levels =
    [
        new("Easy", Misses: 0.25f, Corners: 0.15f, Reads: 0.15f),
        new("Normal", Misses: 0.12f, Corners: 0.3f, Reads: 0.3f),
        new("Hard", Misses: 0.05f, Corners: 0.5f, Reads: 0.45f),
    ];

    public static ShootoutSkill Normal => Levels[1];

    /// <summary>The level of the match being played, by name or number (0 Easy, 1 Normal, 2 Hard); Normal until one is chosen.</summary>
    public static string CurrentLevel { get; set; } = "Normal";

    public static ShootoutSkill Current => For(CurrentLevel);

    /// <summary>The shoot-out about to be played takes the level of its match (a cup's kept level, else the chosen one).</summary>
    public static ShootoutSkill TakeMatchLevel(IPreferences prefs)
    {
        CurrentLevel = MatchLevel.Current(prefs).Id;
        return Current;
    }

    public static ShootoutSkill For(string? level) =>
        Levels.FirstOrDefault(l => string.Equals(l.Level, level, StringComparison.OrdinalIgnoreCase))
        ?? (int.TryParse(level, out int n) && n >= 0 && n < Levels.Count ? Levels[n] : Normal);
}
