/*
 * Covers Playernew where it departs from Player: its sprint values, bar and marker, and which
 * component it disables at a throw-in. Both tests build the figure by hand, because
 * PlayerScene.Add would attach a Player instead.
 */
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Clips;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>The unused variant of the user-side player: only where it differs.</summary>
public sealed class PlayerVariantTests
{
    [Fact]
    public void The_variant_runs_slower_shrinks_its_sprint_bar_and_shows_its_marker_while_the_holder_sprints()
    {
        var s = new PlayerScene();
        s.AddBall(0, 0);
        var go = s.Figure("Variant", Player.PlayerTag, 0, 0, 90f);
        var p = go.AddComponent<Playernew>();
        p.sprintbar = new GameObject(s.Rt, "SprintBar");
        p.acb = new GameObject(s.Rt, "Marker");
        Assert.Equal(5, p.moveSpeed);
        s.Settle();
        Assert.False(p.acb.activeSelf);
        s.Give(p.transform);
        var run = go.GetComponent<Animation>()![ClipNames.Corriendo]!;

        s.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Sprint), true);
        // A whole second is 64 frames, yet the bar loses only 0.015 of its scale in total; a loss
        // of that size each frame would leave about 0.04.
        s.Run(1f);
        Assert.Equal(8, p.moveSpeed);
        Assert.Equal(1.5f, run.speed);
        Assert.True(p.acb.activeSelf);
        Assert.Equal(1f - 0.015f, p.sprintbar.transform.localScale.Z, 3);

        s.Rt.Input.SetKey(ButtonKeys.KeyOf(MatchButton.Sprint), false);
        // One frame without the key is enough to restore speed, clip rate and marker.
        s.Step();
        Assert.Equal(5, p.moveSpeed);
        Assert.Equal(1.0f, run.speed);
        Assert.False(p.acb.activeSelf);
    }

    [Fact]
    public void At_a_throw_in_the_variant_switches_the_plain_player_off_and_not_itself()
    {
        var s = new PlayerScene();
        s.AddBall(0, 10);
        var go = s.Figure("Variant", Player.PlayerTag, 0, 0, 90f);
        var plain = go.AddComponent<Player>();
        plain.enabled = false; // only the variant plays here
        var variant = go.AddComponent<Playernew>();
        var handler = go.AddComponent<PlayerFoulHandler>();
        handler.enabled = false;
        s.Settle();
        // Enabled again just before the flag goes up; otherwise the check that it is off would
        // pass without anything having happened.
        plain.enabled = true;
        PlayerScene.Gm.OpponentMadeFoul = true;

        s.Step();

        Assert.True(handler.enabled);
        Assert.False(plain.enabled);
        Assert.True(variant.enabled);
    }
}
