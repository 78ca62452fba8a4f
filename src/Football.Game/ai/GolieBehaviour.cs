using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Content.Stadium;
using Football.Game.Match;
using Football.Game.Players;

namespace Football.Game.AI;

/// <summary>
/// The rules every goalkeeper plays by: hold the ball and freeze open play, hand over to the goal kick
/// two seconds after a catch, dive at shots, catch, come out, make a front save, lift the ball, guard the
/// goal mouth, stand at home and keep to the ground. The keeper classes (<see cref="PlayerGolie"/>,
/// <see cref="OpponentGolie"/>, <see cref="pg"/>) declare their own fields, hand them to these rules by
/// reference and pick their values and branches from <see cref="GolieProfile"/>.
/// </summary>
public abstract class GolieBehaviour : Behaviour
{
    private static readonly string[] DiveClips =
        [ClipNames.DiveLeftLow, ClipNames.DiveLeftHigh, ClipNames.DiveRightLow, ClipNames.DiveRightHigh];

    private KeeperKit? _kit;
    private bool _noDive;

    private KeeperKit Kit => _kit ??= new KeeperKit(this);

    internal abstract GolieProfile Profile { get; }

    // The keeper class's own fields.
    internal abstract ref Transform? LeftHandRef { get; }
    internal abstract ref GameObject? FootBallRef { get; }
    internal abstract ref BallScript? BallScriptRef { get; }
    internal abstract ref bool AnimRef { get; }
    internal abstract ref bool PlayStandAnimationRef { get; }
    internal abstract ref Vector3 InitialPositionRef { get; }
    internal abstract ref Quaternion InitialRotationRef { get; }
    internal abstract ref float TimeSinceCaughtRef { get; }
    /// <summary>Only <see cref="pg"/> has a <c>dive</c> flag; the others read a flag that stays clear.</summary>
    internal virtual ref bool DiveRef => ref _noDive;

    private float Now => Time.time;
    /// <summary>The keeper's running speed: its profile's, unless the match level sets one.</summary>
    protected virtual float RunSpeed => GolieProfile.RunSpeed;
    /// <summary>Chance that a catch at a shot holds (the match level's for the computer keeper).</summary>
    protected virtual float SaveChance => 1f;
    /// <summary>The keeper comes off its line towards the ball to narrow the angle (the match level's switch).</summary>
    protected virtual bool NarrowsAngle => false;
    /// <summary>The match level the keeper plays at (the user's keeper: always Normal).</summary>
    public MatchLevel Level { get; set; } = MatchLevel.Normal;
    private bool CatchWaitOver => Now - TimeSinceCaughtRef > GolieProfile.CatchWait;
    /// <summary>Chance that a stopped shot is turned round the post, both keepers alike (the match's level).</summary>
    public float ParryChance { get; set; }

    /// <summary>Metres beside the post a parried shot is aimed at, over the goal line, and its speed in metres a second.</summary>
    public const float ParryBeside = 2.5f, ParrySpeed = 9f;
    /// <summary>A free ball at least this fast (metres a second) that reaches a keeper is a shot to him.</summary>
    public const float ShotSpeed = 8f;

    protected override void Start()
    {
        TimeSinceCaughtRef = Now;
        ParryChance = MatchLevel.Current(PlayerPrefs).KeeperParryChance;
        InitialPositionRef = transform.position;
        InitialRotationRef = transform.rotation;
        (FootBallRef, BallScriptRef) = Kit.FindBall();
        if (LeftHandRef == null)
        {
            LeftHandRef = FindHand(transform);
            Kit.Warn("hand", LeftHandRef == null
                ? $"{GetType().Name} on '{name}': no hand is set and none tagged \"{BallScript.HandTag}\" was found; the keeper cannot catch."
                : $"{GetType().Name} on '{name}': no hand is set; using '{LeftHandRef.name}'.");
        }
    }

    protected override void Update()
    {
        var ball = BallScriptRef;
        if (ball == null || ball.IsDestroyed)
        {
            (FootBallRef, BallScriptRef) = Kit.FindBall();
            return;
        }
        var gm = GameManager.SharedObject();
        var p = Profile;
        var hand = LeftHandRef;
        bool holding = hand != null && ball.ownerPlayer == hand;

        // 1. While the keeper holds the ball, open play stays frozen.
        if (holding && gm.IsGameReady) gm.IsGameReady = false;
        if (p.StopsForRestarts && (RestartFlags.UserCorner.IsSet(gm) || RestartFlags.ThrowInPending(gm))) return;

        // 2. Two seconds after the catch the goal kick takes over.
        if (holding && CatchWaitOver)
        {
            ball.isKicked = false;
            ball.ownerPlayer = null;
            HandOver(p, gm);
            return;
        }

        var ballPos = ball.transform.position;
        float distance = Vector3.Distance(transform.position, ballPos);
        if ((ball.isKicked || !p.ShotNeedsKick) && distance <= p.ShotRange && !holding) ReactToShot(p, ball);
        else if ((p.Depth(ballPos.X) > p.ComeOutDepth || p.Depth(ballPos.X) > p.Depth(transform.position.X)) && !holding)
            ComeOut(p, gm, ball, distance);
        else if (p.Depth(ballPos.X) > GolieProfile.LiftDepth && holding && PlayStandAnimationRef) LiftBall(ball);
        else if (NarrowsAngle && !holding && p.Depth(ballPos.X) > GolieProfile.NarrowFromDepth) NarrowTheAngle(p, ballPos);
        else if (p.Depth(ballPos.X) > GolieProfile.GuardDepth) Guard(ballPos);
        else GoHome();

        // 5. Keep to the ground.
        Placing.Ground(transform);
    }

    private void HandOver(GolieProfile p, GameManager gm)
    {
        var kick = Kit.Sibling(p.HandsOverTo);
        if (kick == null)
        {
            // Without a goal kick nobody would restart play: give it back at once and keep guarding.
            gm.IsGameReady = true;
            return;
        }
        var keeper = Kit.Sibling(p.HandsOverFrom);
        if (keeper != null) keeper.enabled = false;
        kick.enabled = true;
    }

    private void ReactToShot(GolieProfile p, BallScript ball)
    {
        var ballPos = ball.transform.position;
        foreach (var row in p.Dives)
        {
            float dz = p.SideSign * ((row.KeeperZ ?? transform.position.Z) - ballPos.Z);
            if (!row.Matches(dz, ballPos.Y)) continue;
            if (!AnyDivePlaying() && !(row.GatedByDive && DiveRef)) Kit.Play(row.Clip);
            transform.Translate(row.SideSpeed * Time.deltaTime, 0f, 0f, Space.Self);
            if (row.GatedByDive) DiveRef = false;
            break;
        }
        float distance = Vector3.Distance(transform.position, ball.transform.position);
        if (distance <= p.DiveCatchRange && (!p.DiveCatchWaits || CatchWaitOver)) Catch(ball);
    }

    private void ComeOut(GolieProfile p, GameManager gm, BallScript ball, float distance)
    {
        if (!gm.isTimeActive && p.WhenClockStopped != ClockStoppedComingOut.NotChecked)
        {
            if (p.WhenClockStopped == ClockStoppedComingOut.Stand) Kit.Play(ClipNames.Reposo);
            return;
        }
        var ballPos = ball.transform.position;
        bool saving = Kit.IsPlaying(ClipNames.FrontSave);
        bool inMouth = -GolieProfile.RunOutMouth < ballPos.Z && ballPos.Z < GolieProfile.RunOutMouth;
        if (distance > GolieProfile.FrontSaveReach && !saving && (inMouth || !p.RunOutNeedsMouth))
        {
            Kit.Play(ClipNames.Corriendo);
            // The keeper runs upright, turned towards the ball about the vertical only. Clearing the x part of
            // the full look rotation keeps it upright only while it faces along z; a keeper facing up or down
            // the pitch leant back towards a rising ball by up to 40 degrees, its body box tipped over and the
            // ball passed under it.
            var to = ballPos - transform.position;
            to.Y = 0f;
            if (to.LengthSquared() > 1e-8f) transform.rotation = MathX.LookRotation(to, MathX.Up);
            transform.Translate(0f, 0f, RunSpeed * Time.deltaTime, Space.Self);
        }
        else if (distance < GolieProfile.FrontSaveReach || !p.FrontSaveOnlyClose)
        {
            if (!saving && !AnimRef)
            {
                Kit.Play(ClipNames.FrontSave);
                AnimRef = true;
            }
            else if (distance < GolieProfile.FrontCatchRange && (!p.FrontCatchWaits || CatchWaitOver))
            {
                Catch(ball);
                if (p.FrontCatchLog != null) Debug.Log(p.FrontCatchLog);
            }
        }
    }

    private void LiftBall(BallScript ball)
    {
        AnimRef = false;
        PlayStandAnimationRef = false;
        Kit.Play(ClipNames.PickUp);
        ball.isKicked = false;
    }

    private void Guard(Vector3 ballPos)
    {
        float dz = Profile.SideSign * (transform.position.Z - ballPos.Z);
        bool inMouth = -GolieProfile.GuardMouth < ballPos.Z && ballPos.Z < GolieProfile.GuardMouth;
        if (dz < -GolieProfile.GuardDeadZone && inMouth)
        {
            Kit.Play(ClipNames.GuardLeft);
            transform.Translate(-GolieProfile.GuardStepSpeed * Time.deltaTime, 0f, 0f, Space.Self);
        }
        else if (dz > GolieProfile.GuardDeadZone && inMouth)
        {
            Kit.Play(ClipNames.GuardRight);
            transform.Translate(GolieProfile.GuardStepSpeed * Time.deltaTime, 0f, 0f, Space.Self);
        }
        else if (!Kit.IsPlaying(ClipNames.PickUp) && !Kit.IsPlaying(ClipNames.GuardReady))
        {
            Kit.Play(ClipNames.GuardReady);
        }
    }

    /// <summary>
    /// Off the line to narrow the angle: on the way from the goal's centre to the ball, farther out the nearer
    /// the ball comes (1.5 to 6 m), running there at its speed and facing the ball.
    /// </summary>
    private void NarrowTheAngle(GolieProfile p, Vector3 ballPos)
    {
        var goal = new Vector3(p.GoalSide * Content.Stadium.PitchDimensions.HalfLength, 0f, 0f);
        var toBall = new Vector3(ballPos.X - goal.X, 0f, ballPos.Z - goal.Z);
        float d = toBall.Length();
        if (d < 1e-3f) return;
        var spot = goal + toBall / d * Math.Clamp(d * 0.18f, 1.5f, 6f);
        var here = transform.position;
        var to = new Vector3(spot.X - here.X, 0f, spot.Z - here.Z);
        float step = RunSpeed * Time.deltaTime;
        var face = MathX.LookRotation(toBall, MathX.Up);
        if (to.Length() <= step)
        {
            Placing.TurnAndMove(transform, face, new Vector3(spot.X, here.Y, spot.Z));
            if (!Kit.IsPlaying(ClipNames.GuardReady)) Kit.Play(ClipNames.GuardReady);
            return;
        }
        Kit.Play(ClipNames.Corriendo);
        Placing.TurnAndMove(transform, face, here + Vector3.Normalize(to) * step);
    }

    /// <summary>The keeper runs back to its spot (at its running speed) and takes up its facing there.</summary>
    private void GoHome()
    {
        var here = transform.position;
        var home = InitialPositionRef;
        var to = new Vector3(home.X - here.X, 0f, home.Z - here.Z);
        float step = RunSpeed * Time.deltaTime;
        if (to.Length() <= MathF.Max(step, GolieProfile.HomeReached))
        {
            Kit.Play(ClipNames.Reposo);
            Placing.TurnAndMove(transform, InitialRotationRef, new Vector3(home.X, here.Y, home.Z));
            return;
        }
        Kit.Play(ClipNames.Corriendo);
        Placing.TurnAndMove(transform, MathX.LookRotation(to, MathX.Up), here + Vector3.Normalize(to) * step);
    }

    /// <summary>
    /// Takes the ball into the hand: a free ball, whatever the re-take lock says (an owned ball is not
    /// taken). The keeper counts it as a catch either way, so it cannot try again for two seconds.
    /// </summary>
    private void Catch(BallScript ball)
    {
        TimeSinceCaughtRef = Now;
        // A shot may slip through the hands at a level whose keeper does not save all he reaches.
        // A shot is a struck ball or one that comes fast: the shot's mark is lost to the first player who reaches for it.
        bool shot = ball.isKicked || (ball.GetComponent<Rigidbody>()?.speed ?? 0f) >= ShotSpeed;
        bool slips = shot && SaveChance < 1f && Random.value > SaveChance;
        if (!slips && shot && ParryChance > 0f && Random.value < ParryChance) Parry(ball);
        else if (LeftHandRef != null && !slips) ball.CatchInHands(LeftHandRef);
        PlayStandAnimationRef = true;
        ball.isKicked = false;
    }

    /// <summary>
    /// Turns the shot round the nearer post and over the goal line, the keeper's side the last touch: a corner to the
    /// shooting side.
    /// </summary>
    private void Parry(BallScript ball)
    {
        if (ball.GetComponent<Rigidbody>() is not { } body) return;
        var at = ball.transform.position;
        float side = at.Z >= 0f ? 1f : -1f;
        var goalLine = new Vector3(MathF.CopySign(PitchDimensions.HalfLength + 2f, InitialPositionRef.X), at.Y,
            side * (PitchDimensions.GoalWidth / 2f + ParryBeside));
        var way = goalLine - at;
        way.Y = 0f;
        if (way.LengthSquared() < 1e-4f) return;
        body.Stop();
        body.velocity = Vector3.Normalize(way) * ParrySpeed + new Vector3(0f, 2f, 0f);
        ball.lastOwnerTag = InitialPositionRef.X < 0f ? Player.PlayerTag : AI_DefenderScript.RoleTag;
    }

    private bool AnyDivePlaying()
    {
        foreach (var clip in DiveClips)
            if (Kit.IsPlaying(clip)) return true;
        return false;
    }

    private static Transform? FindHand(Transform t)
    {
        foreach (var child in t.Children)
        {
            if (child.tag == BallScript.HandTag) return child;
            var deeper = FindHand(child);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
