namespace Football.Game.Services;

public enum AdPlatformKind { Android, IOS, Other }

/// <summary>
/// The platform the advert layer believes it runs on: the --platform launch option, else the
/// FOOTBALL_PLATFORM environment variable, else the machine's own platform ("LinuxPlayer" on a
/// Linux desktop), so the desktop build shows no adverts unless asked to act as a phone.
/// </summary>
public static class AdPlatform
{
    public const string EnvironmentVariable = "FOOTBALL_PLATFORM";

    /// <summary>The first non-empty of the launch option, the environment and the machine's platform.</summary>
    public static string Resolve(string? launchOption, string? environment, string machine)
    {
        if (!string.IsNullOrWhiteSpace(launchOption)) return launchOption.Trim();
        if (!string.IsNullOrWhiteSpace(environment)) return environment.Trim();
        return machine;
    }

    public static string Current(Football.Engine.Runtime runtime) =>
        Resolve(LaunchOptions.Platform, Environment.GetEnvironmentVariable(EnvironmentVariable), runtime.Application.platform);

    /// <summary>"Android" is Android; "IPhonePlayer", "iOS" and "iPhone" are iOS (any case); anything else is neither.</summary>
    public static AdPlatformKind Kind(string platform) => platform.Trim().ToLowerInvariant() switch
    {
        "android" => AdPlatformKind.Android,
        "iphoneplayer" or "ios" or "iphone" => AdPlatformKind.IOS,
        _ => AdPlatformKind.Other,
    };
}
