using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content;
using Football.Game.Content.Stadium;
using Football.Game.Match;
using Football.Game.Rules;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.AI.Keepers;

/// <summary>What became of one shot at a keeper.</summary>
public enum ShotEnd
{
    /// <summary>The keeper took the ball into the hand.</summary>
    Caught,
    /// <summary>The ball met the keeper and did not go in.</summary>
    Saved,
    /// <summary>The ball crossed the goal line between the posts and under the bar.</summary>
    Goal,
    /// <summary>The ball missed the goal without the keeper touching it.</summary>
    Missed,
}

/// <summary>
/// A shooting range in the real match scene: every outfield player is switched off, the goals' volumes
/// are switched off (the range itself watches the goal line), and one shot at a time is struck at one
/// keeper from a given spot at a point of the goal mouth, the way a kick releases the ball.
/// </summary>
internal sealed class KeeperShotRange
{
    public const float Frame = 1f / 60f;
    public const float Speed = BallScript.MaxSpeed;

    public readonly Runtime Rt;
    public readonly BallScript Ball;
    public readonly Rigidbody Body;
    public readonly GameManager Gm;
    private readonly KeeperTouch _touch;

    public KeeperShotRange(int seed = 1)
    {
        OutfieldScene.ResetStatics();
        Rt = new Runtime(seed: seed);
        SceneCatalog.RegisterAll(Rt);
        Rt.SceneManager.LoadNow(MatchScene.Name);
        Ball = Rt.FindWithTag("TheSoccerBall")!.GetComponent<BallScript>()!;
        Body = Ball.GetComponent<Rigidbody>()!;
        foreach (var p in Rt.Components<Player>()) p.enabled = false;
        foreach (var p in Rt.Components<OutfieldPlayer>()) p.enabled = false;
        foreach (var g in Rt.Components<GoalVolume>()) g.enabled = false;
        Gm = GameManager.SharedObject();
        _touch = Ball.gameObject.AddComponent<KeeperTouch>();
        Rt.Step(Frame);
        Gm.IsGameReady = true;
        // The keepers cannot catch in their first two seconds.
        for (int i = 0; i < 150; i++) Rt.Step(Frame);
    }

    /// <summary>
    /// Strikes the ball from (x, z) on the ground at speed 20 towards the point (goal line, aimZ, aimY)
    /// (the lift is found so that the flight, drag and all, crosses the line at that height) and plays on
    /// until the shot is decided. <paramref name="atUserGoal"/>: the shot goes at the user's keeper.
    /// <paramref name="kicked"/>: the ball still carries the shot mark when it reaches the keeper (a computer
    /// shot does; a user's shot loses it to the shooter's own claim on the next frame).
    /// </summary>
    public (ShotEnd End, float CrossZ, float CrossY) Shoot(bool atUserGoal, float fromX, float fromZ, float aimZ, float aimY, bool kicked = true)
    {
        float lineX = atUserGoal ? -PitchDimensions.HalfLength : PitchDimensions.HalfLength;
        var hand = atUserGoal ? Rt.FindObjectOfType<PlayerGolie>()!.LeftHand : Rt.FindObjectOfType<OpponentGolie>()!.LeftHand;
        var start = new Vector3(fromX, BallSettings.Radius, fromZ);
        var flat = new Vector3(lineX - fromX, 0, aimZ - fromZ);
        float distance = flat.Length();
        // Lift from the flight time without drag; drag takes little over 20 m.
        float t = distance / Speed;
        float lift = MathF.Atan2(aimY - BallSettings.Radius + 0.5f * 9.81f * t * t, distance);
        var v = Vector3.Normalize(flat) * (Speed * MathF.Cos(lift)) + new Vector3(0, Speed * MathF.Sin(lift), 0);

        Ball.ownerPlayer = null;
        Ball.transform.position = start;
        Body.velocity = v;
        Body.angularVelocity = Vector3.Zero;
        Ball.SetFree();
        Ball.isKicked = kicked;

        _touch.Keeper = hand?.root;
        _touch.Touched = false;
        var last = Ball.transform.position;
        for (int i = 0; i < 4 * 60; i++)
        {
            Rt.Step(Frame);
            var p = Ball.transform.position;
            var after = Body.velocity;
            bool touched = _touch.Touched;
            if (Ball.ownerPlayer == hand && hand != null) return (ShotEnd.Caught, p.Z, p.Y);
            if (MathF.Abs(p.X) >= PitchDimensions.HalfLength + BallSettings.Radius && MathF.Sign(p.X) == MathF.Sign(lineX))
            {
                // The line is crossed between frames: the crossing point by linear interpolation.
                float f = (lineX - last.X) / (p.X - last.X);
                var at = Vector3.Lerp(last, p, Math.Clamp(f, 0, 1));
                bool inside = MathF.Abs(at.Z) < PitchDimensions.GoalWidth / 2 && at.Y < PitchDimensions.GoalHeight;
                return (inside ? ShotEnd.Goal : touched ? ShotEnd.Saved : ShotEnd.Missed, at.Z, at.Y);
            }
            if (touched && Vector3.Dot(after, new Vector3(lineX - p.X, 0, 0)) <= 0) return (ShotEnd.Saved, p.Z, p.Y);
            last = p;
        }
        return (_touch.Touched ? ShotEnd.Saved : ShotEnd.Missed, last.Z, last.Y);
    }

    /// <summary>On the ball: notes a contact with any collider of the keeper's figure.</summary>
    private sealed class KeeperTouch : Behaviour
    {
        public Transform? Keeper;
        public bool Touched;

        protected override void OnCollisionEnter(Collision collision)
        {
            if (Keeper != null && collision.collider.transform.root == Keeper) Touched = true;
        }
    }
}
