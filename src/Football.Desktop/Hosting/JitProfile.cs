using System.Runtime;
using System.Runtime.CompilerServices;

namespace Football.Desktop;

/// <summary>
/// The start-up compiles of the last run, replayed on spare cores by the next (the runtime's multi-core just-in-time
/// compilation) while the main thread builds the first scene. The profile names only methods, never game state, so
/// it lives in the user's cache folder ($XDG_CACHE_HOME/football, else ~/.cache/football), one for the window and
/// one for headless runs; a missing, stale or damaged profile only means compiling as without it.
/// </summary>
internal static class JitProfile
{
    /// <summary>The profile's file: one for window runs, one for headless runs.</summary>
    public static string FileName(bool headless) => headless ? "headless.jitprofile" : "window.jitprofile";

    /// <summary>The folder of the profile, or null without a usable home.</summary>
    public static string? Folder(Func<string, string?> environment)
    {
        // A relative XDG_CACHE_HOME is invalid and is ignored, as the XDG rules say.
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, Football.Engine.PreferencesLocation.AppFolderName);
        var home = environment("HOME");
        return !string.IsNullOrEmpty(home) && Path.IsPathRooted(home)
            ? Path.Combine(home, ".cache", Football.Engine.PreferencesLocation.AppFolderName)
            : null;
    }

    /// <summary>
    /// Replays the last run's profile, if any, and records this run's. True when a profile is in use; never in the
    /// published native program, which is compiled ahead of time and has nothing to compile at start.
    /// </summary>
    public static bool Start(Func<string, string?> environment, bool headless)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled) return false;
        if (Folder(environment) is not { } folder) return false;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName(headless));
        return true;
    }
}
