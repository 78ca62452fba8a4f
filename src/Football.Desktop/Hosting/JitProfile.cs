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
    public static bool Start(Func<string, string?> environment, bool headless, Action<string> warn)
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled) return false;
        if (Usable(environment, headless, warn) is not { } folder) return false;
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName(headless));
        return true;
    }

    /// <summary>
    /// The folder whose profile this run may read and write, or null. The runtime opens the profile by its path, so
    /// anything there but a regular file of its own (a named pipe would hold the start up for good, a link would be
    /// written through) means no profile, with one warning.
    /// </summary>
    public static string? Usable(Func<string, string?> environment, bool headless, Action<string> warn)
    {
        if (Folder(environment) is not { } folder) return null;
        var path = Path.Combine(folder, FileName(headless));
        try
        {
            Directory.CreateDirectory(folder);
            Football.Engine.RegularFile.CheckWritable(path);
            return folder;
        }
        catch (Football.Engine.NotRegularFileException e)
        {
            warn($"warning: the start-up profile {e.Message}: the game starts without it.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
