/*
 * Checks how the platform name used for adverts is picked from three candidates, and how such a
 * name is sorted into Android, iOS or Other.
 */
using Football.Game.Services;

namespace Football.Game.Tests.Services;

public sealed class AdPlatformTests
{
    /// <summary>
    /// A null, empty or blank candidate is passed over: "  " and "" leave the machine's LinuxPlayer
    /// as the answer.
    /// </summary>
    [Theory]
    [InlineData("Android", "IPhonePlayer", "LinuxPlayer", "Android")]
    [InlineData(null, "IPhonePlayer", "LinuxPlayer", "IPhonePlayer")]
    [InlineData("  ", "", "LinuxPlayer", "LinuxPlayer")]
    [InlineData(null, null, "WindowsPlayer", "WindowsPlayer")]
    public void The_launch_option_wins_over_the_environment_and_both_over_the_machine(
        string? option, string? env, string machine, string expected) =>
        Assert.Equal(expected, AdPlatform.Resolve(option, env, machine));

    /// <summary>
    /// The whole name has to match, so AndroidTV is Other, while the case of Android does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("Android", AdPlatformKind.Android)]
    [InlineData("android", AdPlatformKind.Android)]
    [InlineData("IPhonePlayer", AdPlatformKind.IOS)]
    [InlineData("iOS", AdPlatformKind.IOS)]
    [InlineData("LinuxPlayer", AdPlatformKind.Other)]
    [InlineData("AndroidTV", AdPlatformKind.Other)]
    [InlineData("", AdPlatformKind.Other)]
    public void Only_Android_and_iOS_are_phones(string platform, AdPlatformKind kind) =>
        Assert.Equal(kind, AdPlatform.Kind(platform));
}
