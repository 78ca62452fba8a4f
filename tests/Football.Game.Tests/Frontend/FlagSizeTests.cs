/*
 * Compares the pixel size of each team flag texture with the rectangle the GUI draws it in, on the
 * selection, kick-off, groups and matches screens. The tests open a screen through TeamScreens,
 * step it, and read the recorded draw commands, which Flags narrows to pictures named after a
 * team. The same check is repeated after a change of window size and after moving to the next
 * team.
 */
using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Frontend;

namespace Football.Game.Tests.Frontend;

/// <summary>Every flag a team screen shows is a picture of the size it is shown at, in pixels: sharp, not stretched.</summary>
public sealed class FlagSizeTests : IDisposable
{
    /// <summary>
    /// The team screens keep their choices in statics such as teamIndex, so they are reset after
    /// each case to keep one test from steering the next.
    /// </summary>
    public void Dispose() => TeamScreens.ResetStatics();

    public static TheoryData<string, int, int> Screens => new()
    {
        { SceneNames.FirstTeamSelection, 1280, 720 }, { SceneNames.FirstTeamSelection, 1920, 1080 },
        { SceneNames.SecondTeamSelection, 1280, 720 }, { SceneNames.SecondTeamSelection, 800, 600 },
        { SceneNames.KickOff, 1280, 720 }, { SceneNames.KickOff, 1920, 1080 },
        { SceneNames.Groups, 1280, 720 }, { SceneNames.Matches, 1280, 720 },
    };

    /// <summary>The team flags on the screen (not the cup's "?" of a team still to come, a mark of a few big pixels).</summary>
    private static List<(Rect Shown, Texture2D Flag)> Flags(Runtime rt) =>
        rt.GUI.Commands.Where(c => c.Kind == DrawKind.Picture && c.Texture is { } t && IsTeamFlag(t.name)).Select(c => (c.Rect, c.Texture!)).ToList();

    /// <summary>
    /// A prefix match, so a texture name may carry more text after the team's English name.
    /// Pictures whose names do not begin with "Flag " and a team of the table are left out of the
    /// size check.
    /// </summary>
    private static bool IsTeamFlag(string name) =>
        Enumerable.Range(0, TeamTable.Count).Any(i => name.StartsWith("Flag " + TeamTable.At(i).English, StringComparison.Ordinal));

    private static void AssertShownSize(Runtime rt, string when)
    {
        var flags = Flags(rt);
        // Without this an empty screen would pass, since the loop below would have nothing to
        // check.
        Assert.NotEmpty(flags);
        // Rectangles may have fractional sizes while textures cannot, so the rectangle is rounded
        // first. MathF.Round takes halves to the even number: 52.5 becomes 52 and 53.5 becomes 54.
        foreach (var (shown, flag) in flags)
            Assert.True(flag.width == (int)MathF.Round(shown.width) && flag.height == (int)MathF.Round(shown.height),
                $"{when}: '{flag.name}' is a {flag.width} x {flag.height} picture shown in {shown.width:0} x {shown.height:0} pixels");
    }

    [Theory, MemberData(nameof(Screens))]
    public void Each_flag_is_painted_at_the_size_it_is_shown_and_again_after_a_resize(string scene, int width, int height)
    {
        var rt = TeamScreens.Game();
        rt.GUI.Painted = true;
        (rt.Screen.width, rt.Screen.height) = (width, height);
        TeamScreens.Enter(rt, scene);
        rt.Step(1 / 60f);
        AssertShownSize(rt, $"{scene} at {width} x {height}");

        (rt.Screen.width, rt.Screen.height) = (width * 3 / 4, height * 3 / 4);
        // The window is now three quarters of its first size, for example 1280 x 720 becomes 960 x
        // 540. Two steps are allowed before the flags must match again, against one after entering
        // the screen.
        rt.Step(1 / 60f);
        rt.Step(1 / 60f);
        AssertShownSize(rt, $"{scene} resized");
    }

    [Fact]
    public void The_next_teams_flag_is_painted_at_the_shown_size_too_and_keeps_its_design()
    {
        var rt = TeamScreens.Game();
        rt.GUI.Painted = true;
        (rt.Screen.width, rt.Screen.height) = (1280, 720);
        TeamScreens.Enter(rt, SceneNames.FirstTeamSelection);
        int before = TeamSelectionController.teamIndex;
        TeamScreens.Tap(rt, KeyCode.RightArrow);
        Assert.NotEqual(before, TeamSelectionController.teamIndex);
        AssertShownSize(rt, "after Next");
        // This screen shows exactly one team flag, so a leftover picture of the previous team
        // would fail here.
        var (_, flag) = Assert.Single(Flags(rt));
        Assert.Contains(TeamTable.At(TeamSelectionController.teamIndex).English, flag.name);
        // The same design as the small picture: the middle pixel matches.
        var small = TeamPictures.Flags[TeamSelectionController.teamIndex];
        // The two pictures differ in size and cannot be compared pixel by pixel. The centre of
        // each is compared instead, with a small colour distance allowed for differences in
        // painting.
        Assert.True(KitChoice.Distance(small.GetPixel(small.width / 2, small.height / 2), flag.GetPixel(flag.width / 2, flag.height / 2)) < 6);
    }
}
