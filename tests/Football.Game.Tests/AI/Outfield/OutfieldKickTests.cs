using System.Globalization;
using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content;
using Football.Game.Content.Clips;

namespace Football.Game.Tests.AI.Outfield;

/// <summary>The pass and shot sequences: who receives, how hard and how high the ball goes.</summary>
public class OutfieldKickTests
{
    private const float Frame = OutfieldScene.Frame;

    /// <summary>
    /// A passer of <paramref name="role"/> at the origin facing +z exactly (so projections are exact),
    /// then the listed members ("D x z", "M x z", "S x z") in order. Every role behaviour is switched off
    /// after the creation step, so only the sequence under test moves anything; sequences keep running
    /// when their behaviour is off.
    /// </summary>
    private static (OutfieldScene Scene, OutfieldPlayer Passer, Transform[] Members) PassScene(Role role, string members, bool audio = false)
    {
        var s = new OutfieldScene(audio);
        var passer = s.Add(role, 0f, 0f, yaw: 0f);
        var list = new List<Transform>();
        foreach (var m in members.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = m.Split(' ');
            var r = parts[0] switch { "D" => Role.Defender, "M" => Role.Midfielder, _ => Role.Striker };
            list.Add(s.Add(r, float.Parse(parts[1], CultureInfo.InvariantCulture), float.Parse(parts[2], CultureInfo.InvariantCulture)).transform);
        }
        s.AddBall();
        s.Settle();
        foreach (var p in s.Rt.Components<OutfieldPlayer>()) p.enabled = false;
        s.Give(passer.transform);
        return (s, passer, list.ToArray());
    }

    private static void StartPass(OutfieldPlayer p) => p.StartCoroutine(p.MakeAPass());

    private static void AssertLeavesTowards(OutfieldScene s, Vector3 direction, float speed)
    {
        var v = s.Body.velocity;
        Assert.Equal(speed, v.Length(), 3);
        var d = Vector3.Normalize(v);
        var want = Vector3.Normalize(direction);
        Assert.True(Vector3.Distance(d, want) < 1e-3f, $"ball leaves along {d}, expected {want}");
    }

    // Receiver: the largest projection on the passer's facing, strictly greater than the best so far from
    // -1; of equal ones the earlier (a defender before a midfielder). -1 means the passer itself (nobody
    // ahead: the ball leaves along its facing).
    [Theory]
    [InlineData(Role.Defender, "D -5 10; M 5 10", 0)]
    [InlineData(Role.Defender, "M -5 10; D 5 10", 1)]
    [InlineData(Role.Defender, "M -5 10; M 5 10", 0)]
    [InlineData(Role.Defender, "D -5 8; M 5 10", 1)]
    [InlineData(Role.Defender, "D 0 -5; M 3 -0.5", -1)]
    [InlineData(Role.Midfielder, "D 0 20; M -5 10; M 5 10", 1)]
    [InlineData(Role.Midfielder, "M 4 -3", -1)]
    [InlineData(Role.Striker, "S -5 10; S 5 10", 0)]
    [InlineData(Role.Striker, "S 3 -0.5", 0)]
    [InlineData(Role.Striker, "D 0 20; S -3 6; S 4 8", 2)]
    public void The_pass_goes_to_the_member_most_ahead(Role role, string members, int receiver)
    {
        var (s, passer, list) = PassScene(role, members);

        StartPass(passer);
        s.StepUntil(() => s.Ball.ownerPlayer == null, 1f);

        var towards = receiver < 0 ? new Vector3(0f, 0f, 1f) : list[receiver].position - passer.transform.position;
        float impulse = role switch { Role.Defender => 1000f, Role.Midfielder => 300f, _ => AI_Striker.FirstPassSpeed };
        AssertLeavesTowards(s, towards, impulse / BallSettings.Mass);
    }

    // A striker never passes to itself nor to a striker at projection -1 or less: no clip, ball kept.
    [Theory]
    [InlineData("")]
    [InlineData("S 3 -1")]
    [InlineData("S 0 -5; M 0 10")]
    public void A_striker_with_nobody_ahead_keeps_the_ball(string members)
    {
        var (s, passer, _) = PassScene(Role.Striker, members);

        ((AI_Striker)passer).MakeAPassMethod();
        s.Run(4f);

        Assert.Same(passer.transform, s.Ball.ownerPlayer);
        Assert.False(OutfieldScene.Playing(passer, ClipNames.Pase));
        Assert.Equal(AI_Striker.FirstPassSpeed, AI_Striker.opponentPassSpeed);
    }

    // progress lifts the pass by 25 degrees per unit and is spent by the pass.
    [Theory]
    [InlineData(Role.Defender, 0f)]
    [InlineData(Role.Defender, 1f)]
    [InlineData(Role.Midfielder, 0.4f)]
    public void Progress_lifts_the_pass_and_is_spent(Role role, float progress)
    {
        var (s, passer, _) = PassScene(role, role == Role.Defender ? "D 0 10" : "M 0 10");
        passer.progress = progress;

        StartPass(passer);
        s.StepUntil(() => s.Ball.ownerPlayer == null, 1f);

        float angle = 25f * progress * MathX.Deg2Rad;
        AssertLeavesTowards(s, new Vector3(0f, MathF.Sin(angle), MathF.Cos(angle)), s.Body.velocity.Length());
        Assert.Equal(0f, passer.progress);
    }

    [Fact]
    public void Striker_passes_are_1200_until_three_seconds_after_the_first_then_1500()
    {
        var (s, passer, _) = PassScene(Role.Striker, "S 0 10");
        var striker = (AI_Striker)passer;
        striker.progress = 1f;

        striker.MakeAPassMethod();
        s.StepUntil(() => s.Ball.ownerPlayer == null, 1f);
        float launched = s.Now;
        Assert.Equal(1200f / BallSettings.Mass, s.Body.velocity.Length(), 3);

        s.StepUntil(() => s.Now - launched >= 3f - 1.5f * Frame, 4f);
        Assert.Equal(1200f, AI_Striker.opponentPassSpeed);
        Assert.Equal(1f, striker.progress);
        s.StepUntil(() => AI_Striker.opponentPassSpeed == 1500f, 2 * Frame);
        Assert.Equal(0f, striker.progress);

        s.Give(passer.transform);
        s.Ball.lastTime = -10f;
        striker.MakeAPassMethod();
        s.StepUntil(() => s.Ball.ownerPlayer == null, 1f);
        Assert.Equal(1500f / BallSettings.Mass, s.Body.velocity.Length(), 3);

        // A new striker's creation (a fresh load of the match scene) softens the first pass again.
        s.Add(Role.Striker, 30f, 30f);
        s.Step();
        Assert.Equal(1200f, AI_Striker.opponentPassSpeed);
    }

    // Only the defender gives its shot up when the ball is already marked kicked at the start.
    [Theory]
    [InlineData(Role.Defender, 20f, false)]
    [InlineData(Role.Midfielder, -35f, true)]
    [InlineData(Role.Striker, -40f, true)]
    public void A_shot_on_a_ball_already_kicked(Role role, float x, bool shoots)
    {
        var s = new OutfieldScene(withAudio: true);
        var holder = s.Add(role, x, 0f, goal: s.Point("Goal", -55f));
        s.AddBall();
        s.Settle();
        s.Give(holder.transform);
        s.Ball.isKicked = true;

        s.Run(1f);

        Assert.Equal(shoots, s.Ball.ownerPlayer == null);
        Assert.Equal(shoots, s.KickSounds > 0);
        Assert.True(s.Ball.isKicked);
        if (!shoots) Assert.False(OutfieldScene.Playing(holder, ClipNames.Tiro));
    }

    // The shot: 0.3 s after it starts, the ball is let go, marked kicked and struck towards the goal,
    // lifted by the role's angle, with the role's impulse.
    [Theory]
    [InlineData(Role.Defender, 20f, 40f, 2500f)]
    [InlineData(Role.Midfielder, -35f, 20f, 2500f)]
    [InlineData(Role.Striker, -40f, 5f, 2500f)]
    public void The_shot_lifts_the_ball_towards_the_goal(Role role, float x, float lift, float impulse)
    {
        var s = new OutfieldScene(withAudio: true);
        var holder = s.Add(role, x, 0f, goal: s.Point("Goal", -55f, 0f));
        holder.moveSpeed = 0;
        s.AddBall();
        s.Settle();
        s.Give(holder.transform);

        s.Step();
        float started = s.Now;
        Assert.True(OutfieldScene.Playing(holder, ClipNames.Tiro));
        s.StepUntil(() => s.Ball.ownerPlayer == null, 1f);

        Assert.InRange(s.Now - started, 0.3f - Frame, 0.3f + Frame);
        Assert.True(s.Ball.isKicked);
        Assert.Equal(1, s.KickSounds);
        float a = lift * MathX.Deg2Rad;
        AssertLeavesTowards(s, new Vector3(-MathF.Cos(a), MathF.Sin(a), 0f), impulse / BallSettings.Mass);
    }

    // A held pass condition starts one pass, not one per frame: a player has one kick sequence under way at
    // most, so the ball leaves once, at one pass's speed (stacked, the impulses added up to 45 m/s).
    [Fact]
    public void A_held_pass_condition_starts_one_pass_only()
    {
        var s = new OutfieldScene(withAudio: true);
        var holder = s.Add(Role.Midfielder, -20f, 0f, goal: s.Point("Goal", -55f));
        holder.moveSpeed = 0;
        s.Add(Role.Midfielder, -30f, 0f);
        s.AddOpponent(-20f, 1f);
        s.AddBall();
        s.Settle();
        s.Give(holder.transform);
        holder.timeToPass = -1f;

        s.StepUntil(() => s.Ball.ownerPlayer != holder.transform, 1f);
        Assert.Equal(1, s.KickSounds);
        Assert.Equal(3f, s.Body.velocity.Length(), 3);
        s.Run(1f);
        Assert.Equal(1, s.KickSounds);
        Assert.True(s.Body.velocity.Length() <= 3.001f, $"the ball was struck again: {s.Body.velocity.Length()} m/s");
    }

    // A strike only for a kicker who still holds the ball: a tackle in the wind-up takes the pass or shot away.
    [Theory]
    [InlineData(Role.Defender, true)]
    [InlineData(Role.Midfielder, true)]
    [InlineData(Role.Midfielder, false)]
    [InlineData(Role.Striker, false)]
    public void A_kick_whose_kicker_lost_the_ball_in_the_wind_up_does_not_strike(Role role, bool pass)
    {
        var (s, kicker, _) = PassScene(role, "S -5 10; D 5 10; M 3 12");
        var tackler = s.AddOpponent(0f, 1f);
        if (pass) kicker.StartCoroutine(kicker.MakeAPass());
        else kicker.StartCoroutine(kicker.KickTheBall());
        s.Step();
        s.Ball.ownerPlayer = tackler;
        s.Ball.lastOwnerTag = tackler.tag;
        s.Run(0.5f);

        Assert.Same(tackler, s.Ball.ownerPlayer);
        Assert.False(s.Ball.isKicked);
        Assert.True(s.Body.velocity.Length() < 0.01f, $"the ball left at {s.Body.velocity.Length()} m/s");
    }
}
