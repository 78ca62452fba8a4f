/*
 * Steps a small match scene and reads back what the players' buttons drew in it: pictures, key
 * labels and raw GUI commands. Scene builds the common line-up; a test then hands over the ball,
 * stops play or changes the language, steps, and compares the result with the scene's own layout.
 * Drawing happens during a step, so a change shows only after the next one.
 */
using Football.Engine;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>What the action buttons draw, in which language, with which key beside them.</summary>
public sealed class ButtonsGuiTests
{
    /// <summary>
    /// The holder stands at the origin, so ballZ decides whether the ball is near: at 30 neither
    /// player has it, which brings up the buttons for play without the ball.
    /// </summary>
    private static (PlayerScene, Player Holder, Player Mate) Scene(MemoryPreferences? prefs = null, float ballZ = 0f)
    {
        var s = new PlayerScene(prefs: prefs);
        s.AddBall(0, ballZ);
        var holder = s.Add(PlayerType.AttackerLeft, 0, 0);
        var mate = s.Add(PlayerType.AttackerRight, 10, 0);
        s.Settle();
        return (s, holder, mate);
    }

    [Fact]
    public void The_holder_draws_power_bar_sprint_pass_and_shoot_each_with_its_key()
    {
        var (s, holder, _) = Scene();
        s.Give(holder.transform);
        s.Step();

        var l = s.Layout;
        Assert.True(s.Drawn(l.Sprint) && s.Drawn(l.Pass) && s.Drawn(l.Shoot));
        Assert.Equal(3, s.Pictures.Count(c => c.Texture != PowerBarPicture.Picture)); // the team-mate draws nothing
        // Sorted because the order of drawing is not part of the rule; the exact list also proves
        // that the team-mate adds no label.
        Assert.Equal(["J", "K", "L"], s.Texts.Order());
        // No power pending: the bar's group is empty.
        var bar = s.Pictures.Single(c => c.Texture == PowerBarPicture.Picture);
        Assert.Equal(0f, bar.Clip.height);

        // Winding up a pass: the whole bar shows, standing on y = 246u.
        s.StartPass();
        // The layout is scaled from a height of 640, so u is 1.125 here: the bar starts at y 11.25
        // and is 265.5 high, ending at 276.75, which is 246u.
        float u = 720f / 640f;
        bar = s.Pictures.Single(c => c.Texture == PowerBarPicture.Picture);
        Assert.Equal(new Rect(1280 - 53 * u, 10 * u, 43 * u, 236 * u), bar.Clip);
    }

    [Fact]
    public void Without_the_ball_the_controllable_player_draws_sprint_and_after_3_s_tackle()
    {
        var (s, _, _) = Scene(ballZ: 30f);
        s.Step();
        Assert.True(s.Drawn(s.Layout.Sprint));
        // A single picture in total also means that no power bar is drawn without the ball.
        Assert.Single(s.Pictures);
        Assert.Equal(["J"], s.Texts);

        s.Run(3.1f);
        Assert.True(s.Drawn(s.Layout.Tackle));
        Assert.Equal(["J", "Space"], s.Texts.Order());
    }

    public enum Stop { NotReady, Paused, HalfOver, MatchOver }

    [Theory]
    [InlineData(Stop.NotReady)]
    [InlineData(Stop.Paused)]
    [InlineData(Stop.HalfOver)]
    [InlineData(Stop.MatchOver)]
    public void No_button_is_drawn_while_play_is_stopped_paused_or_over(Stop stop)
    {
        var (s, holder, _) = Scene();
        // With the ball held, sprint, pass and shoot would be drawn, so their absence below can
        // only come from the stop.
        s.Give(holder.transform);
        switch (stop)
        {
            case Stop.NotReady: PlayerScene.Gm.IsGameReady = false; break;
            case Stop.Paused: PauseController.isPaused = true; break;
            case Stop.HalfOver: InitGame.matchcomplete = true; break;
            default: InitGame.halfComplete = true; break;
        }
        s.Step();
        // Only the joystick (lower left) is drawn.
        Assert.DoesNotContain(s.Rt.GUI.Commands, c => c.Rect.x > 640);
    }

    [Fact]
    public void The_button_pictures_follow_the_language_from_one_pass_to_the_next()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("ar", 1);
        prefs.SetInt("fr", 1); // "ar" is tested first
        // The scene keeps reading this same preferences object, so deleting a key further down
        // reaches the running match without building it again.
        var (s, holder, _) = Scene(prefs);
        s.Give(holder.transform);
        s.Step();
        AssertSlot(s, holder, LanguageSlot.Arabic);

        prefs.DeleteKey("ar");
        s.Step();
        AssertSlot(s, holder, LanguageSlot.French);

        // With neither key left, the choice falls back to English.
        prefs.DeleteKey("fr");
        s.Step();
        AssertSlot(s, holder, LanguageSlot.English);
    }

    /// <summary>
    /// Compares by reference, so a texture of another slot fails even if it looks alike. The normal
    /// and the selected pass picture are expected to be the same texture.
    /// </summary>
    private static void AssertSlot(PlayerScene s, Player p, int slot)
    {
        Assert.Same(s.Lang.passTex[slot], p.passButton);
        Assert.Same(s.Lang.passTex[slot], p.passButtonSel);
        Assert.Same(s.Lang.sptintTex[slot], p.sprintButton);
        Assert.Same(s.Lang.shootTex[slot], p.shootButtonSel);
        Assert.Same(s.Lang.tackleTex[slot], p.tackleButton);
        // The fields alone would not show that the new picture reached the screen, so the drawn
        // command is checked too.
        Assert.Contains(s.Pictures, c => c.Rect == s.Layout.Pass && c.Texture == s.Lang.passTex[slot]);
    }
}
