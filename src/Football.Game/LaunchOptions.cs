namespace Football.Game;

/// <summary>Switches the program was started with that the game itself reads.</summary>
public static class LaunchOptions
{
    /// <summary>Play a short half (started with --quick-half), for trying a match out quickly.</summary>
    public static bool QuickHalf { get; set; }

    /// <summary>
    /// The platform the game acts as for its adverts (started with --platform NAME, e.g. Android);
    /// empty for the machine's own.
    /// </summary>
    public static string? Platform { get; set; }

    /// <summary>
    /// The data folder the analytics layer writes its file of JSON lines into (the desktop window's data
    /// folder); empty for a layer that only records in memory (tests and headless runs).
    /// </summary>
    public static string? AnalyticsFolder { get; set; }
}
