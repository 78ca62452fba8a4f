/*
 * Checks that pixel placements and overlay text are computed again when the screen size, the
 * followed object or the active state changes, and are left alone otherwise. Make builds a small
 * scene with one image and one label under a board, and Pixels turns the image's anchors back into
 * pixels so that expectations can be written as plain sums. The last test does the same with the
 * scoreboard of the real match scene after a reload.
 */
using System.Numerics;
using Football.Engine;
using Football.Game.Scenes;
using Football.Game.Screens;
using Football.Game.Tests.Match;

namespace Football.Game.Tests.Scenes;

/// <summary>
/// Elements placed in pixels are placed again only when what they are made from changes: the screen's size, the
/// object a placement follows, being switched on again. One fit serves the whole scene.
/// </summary>
public sealed class ScreenFitTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this clears the static state
    /// before each of them.
    /// </summary>
    public ScreenFitTests() => GameStatics.Reset();

    private sealed record Scene(Runtime Rt, UIImage Image, ScreenPlacement Placement, OverlayText Text, GameObject Board);

    private static Scene Make()
    {
        var rt = new Runtime { RethrowErrors = true };
        (rt.Screen.width, rt.Screen.height) = (1280, 720);
        // Filled inside the Build callback, which has to run before Build returns, since the
        // method hands s back right after one step.
        Scene s = null!;
        rt.Build(() =>
        {
            var board = new GameObject(rt, "Board");
            var picture = board.CreateChild("Picture");
            var image = picture.AddComponent<UIImage>();
            var placement = picture.AddComponent<ScreenPlacement>();
            // 100 pixels square at the top right, lowered with the board.
            placement.pixels = (w, h) => new Rect(w - 110, 10 - board.transform.position.Y * h, 100, 100);
            // The rectangle is computed from the board's position, so the placement must know this
            // transform to notice that the board has moved.
            placement.follows = board.transform;
            var label = board.CreateChild("Label");
            var text = label.AddComponent<OverlayText>();
            label.AddComponent<OverlayPixels>().fontSize = 32;
            s = new Scene(rt, image, placement, text, board);
        });
        rt.Step(Frame);
        return s;
    }

    private static Rect Pixels(Scene s) => s.Image.ScreenRect(s.Rt.Screen);

    [Fact]
    public void A_resize_places_every_element_again_before_the_paint_and_a_still_frame_places_nothing()
    {
        var s = Make();
        var at = Pixels(s);
        // The left edge is 1280 - 110 = 1170, and the board at Y 0 leaves the top at 10.
        Assert.True(MathF.Abs(at.x - 1170) < 0.01f && MathF.Abs(at.y - 10) < 0.01f && MathF.Abs(at.height - 100) < 0.01f, $"{at}");
        // A font size of 32 comes out as a twentieth of the screen height: 720 gives 36, and
        // further on 1080 gives 54 and 600 gives 30.
        Assert.Equal(36f, s.Text.fontSize, 3);
        Assert.Single(s.Rt.Components<ScreenFit>());

        // Nothing changed: a frame leaves the elements as they are (here, as set by hand).
        s.Image.anchorRect = new Rect(0, 0, 0.5f, 0.5f);
        // Both values differ from what a fit would give, so a needless fit in the next step would
        // overwrite them and show up.
        s.Text.fontSize = 5;
        s.Rt.Step(Frame);
        Assert.Equal(new Rect(0, 0, 0.5f, 0.5f), s.Image.anchorRect);
        Assert.Equal(5f, s.Text.fontSize);

        // The window grows: both fit it on that frame.
        (s.Rt.Screen.width, s.Rt.Screen.height) = (1920, 1080);
        s.Rt.Step(Frame);
        // The image keeps its 100 pixels and its distance from the right edge, while the text
        // grows with the screen height.
        Assert.Equal(1920 - 110, Pixels(s).x, 0.01f);
        Assert.Equal(100, Pixels(s).width, 0.01f);
        Assert.Equal(54f, s.Text.fontSize, 3);
    }

    [Fact]
    public void A_placement_follows_its_object_and_an_element_switched_on_again_fits_the_screen_of_now()
    {
        var s = Make();
        s.Board.transform.position = new Vector3(0, -0.1f, 0);
        s.Rt.Step(Frame);
        // Y points up and the rectangle's top counts down, so lowering the board by 0.1 adds 0.1 *
        // 720 = 72 pixels.
        Assert.Equal(10 + 72, Pixels(s).y, 0.01f);

        // The screen changes while the elements are switched off, so the step below passes them by
        // and they still hold the fit for 1280 x 720.
        s.Board.SetActive(false);
        (s.Rt.Screen.width, s.Rt.Screen.height) = (800, 600);
        s.Rt.Step(Frame);
        s.Board.SetActive(true);
        // No step runs after SetActive(true), so the new fit has to happen in the switching on
        // itself.
        Assert.Equal(800 - 110, Pixels(s).x, 0.01f);
        // The board is still lowered by 0.1, which is 60 pixels at a height of 600.
        Assert.Equal(10 + 60, Pixels(s).y, 0.01f);
        Assert.Equal(30f, s.Text.fontSize, 3);
    }

    [Fact]
    public void The_match_scene_loaded_again_has_one_fit_and_its_scoreboard_still_follows_the_window()
    {
        var rt = new Runtime(new MemoryPreferences()) { RethrowErrors = true };
        (rt.Screen.width, rt.Screen.height) = (1280, 720);
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchScene.Name);
        rt.Step(Frame);
        // The running scene is asked for again. The two steps let the change take place, and the
        // count below leaves out a fit that is already destroyed.
        rt.SceneManager.LoadScene(MatchScene.Name);
        rt.Step(Frame);
        rt.Step(Frame);
        Assert.Single(rt.Components<ScreenFit>(), f => !f.IsDestroyed);
        // Looks the flag up on each call, so the size is read from the scoreboard that is in the
        // scene at that moment.
        OverlayTexture Flag() => rt.Find(MatchSceneScoreboard.BoardName)!.transform.Find(MatchSceneScoreboard.PlayerFlagName)!
            .GetComponent<OverlayTexture>()!;
        float small = Flag().pixelInset.height;

        (rt.Screen.width, rt.Screen.height) = (2560, 1440);
        rt.Step(Frame);
        // Width and height have both doubled, so the flag's height must double too.
        Assert.Equal(2 * small, Flag().pixelInset.height, 0.01f);
    }
}
