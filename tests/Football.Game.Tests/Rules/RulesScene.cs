using System.Numerics;
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content;
using Football.Game.Content.Stadium;
using Football.Game.Match;
using Football.Game.Rules;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.Rules;

/// <summary>Writes down every volume its scene object enters, with where the object was and how fast it went.</summary>
internal sealed class EntryProbe : Behaviour
{
    public readonly List<(string Volume, Vector3 Position, Vector3 Velocity)> Entries = new();

    public IEnumerable<string> Volumes => Entries.Select(e => e.Volume);

    protected override void OnTriggerEnter(Collider other)
    {
        var body = GetComponent<Rigidbody>();
        Entries.Add((other.name, transform.position, body?.velocity ?? Vector3.Zero));
    }
}

/// <summary>
/// The real match scene, headless, as it stands before the kick-off: play stopped, players walking home,
/// the keepers guarding. The ball carries an <see cref="EntryProbe"/>, so a test sees the ball just as the
/// volume that took it left it. A last touch is given through the ball's own ownership calls, as in play.
/// The corner and throw-in takers are taken out unless asked for, so that a test sees a restart as its
/// volume left it (a thrower would fetch the ball at once).
/// </summary>
internal sealed class RulesScene
{
    public const float Frame = 1f / 60f;

    public readonly Runtime Rt = new(seed: 5) { RethrowErrors = true };
    public readonly MatchLayout Layout;
    public readonly BallScript Ball;
    public readonly Rigidbody Body;
    public readonly EntryProbe Probe;

    public static GameManager Gm => GameManager.SharedObject();

    public RulesScene(bool firstHalf = true, Action? beforeLoad = null, bool takers = false)
    {
        OutfieldScene.ResetStatics();
        Gm.IsFirstHalf = firstHalf;
        beforeLoad?.Invoke();
        MatchLayout layout = null!;
        Rt.Build(() => layout = MatchScene.Wire(Rt, MatchSceneLayout.Build(Rt)));
        Layout = layout;
        Ball = layout.Ball.GetComponent<BallScript>()!;
        Body = layout.BallBody;
        Probe = layout.Ball.AddComponent<EntryProbe>();
        if (!takers)
            foreach (var taker in Rt.Components<Behaviour>().Where(IsTaker).ToList()) Rt.Destroy(taker);
        // Every behaviour makes its start with time frozen; nothing moves.
        Rt.Time.timeScale = 0f;
        Rt.Step(Frame);
        Rt.Time.timeScale = 1f;
    }

    private static bool IsTaker(Behaviour b) =>
        b is PlayerFoulHandler or Football.Game.Rules.OpponentFoulHandler or PCornerKickHandler or Football.Game.Rules.OCornerKickHandler;

    public PlayerGolie UserKeeper => Layout.UserKeeper.Root.GetComponent<PlayerGolie>()!;
    public PlayerGolieKick UserKick => Layout.UserKeeper.Root.GetComponent<PlayerGolieKick>()!;
    public OpponentGolie ComputerKeeper => Layout.ComputerKeeper.Root.GetComponent<OpponentGolie>()!;
    public OpponentGolieKick ComputerKick => Layout.ComputerKeeper.Root.GetComponent<OpponentGolieKick>()!;

    /// <summary>The keeper behaviour and the goal kick of the goal at x = side * 55.</summary>
    public (Behaviour Keeper, GolieKickBehaviour Kick) KeeperOf(int side) =>
        side < 0 ? (UserKeeper, UserKick) : (ComputerKeeper, ComputerKick);

    /// <summary>A player of that tag ("Player" is a user defender) had the ball last; null: nobody has touched it.</summary>
    public void LastTouch(string? tag)
    {
        if (tag == null)
        {
            Assert.Equal("", Ball.lastOwnerTag);
            return;
        }
        var player = tag == Player.PlayerTag
            ? Layout.UserPlayers.First(p => p.Role is FormationRole.DefenderLeft or FormationRole.DefenderRight).gameObject
            : Layout.ComputerPlayers.First(p => p.Role == tag).gameObject;
        Ball.lastTime = Rt.Time.time - 10f;
        Ball.SetOwner(player.transform);
        Assert.Same(player.transform, Ball.ownerPlayer);
        Ball.SetFree();
    }

    /// <summary>The ball at that point (on the grass when y is left out) with that velocity.</summary>
    public void Roll(float x, float z, Vector3 velocity, float y = BallSettings.Radius)
    {
        Ball.transform.position = new Vector3(x, y, z);
        Body.velocity = velocity;
        Body.angularVelocity = Vector3.Zero;
    }

    /// <summary>Steps until the ball has entered a volume (or a second), and returns that first entry.</summary>
    public (string Volume, Vector3 Position, Vector3 Velocity) StepToEntry()
    {
        int before = Probe.Entries.Count;
        for (int i = 0; i < 60 && Probe.Entries.Count == before; i++) Rt.Step(Frame);
        Assert.True(Probe.Entries.Count > before, $"the ball entered no volume; it is at {Ball.transform.position}");
        return Probe.Entries[before];
    }

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) Rt.Step(Frame);
    }

    /// <summary>No restart of any kind is waiting and (unless the test switched them off) both keepers guard.</summary>
    public void AssertNothingAwarded(bool keepersGuard = true)
    {
        Assert.False(Gm.PlayerMadeFoul || Gm.OpponentMadeFoul, "a throw-in was awarded");
        Assert.False(Gm.PlayerGotCornerKick || Gm.OpponentGotCornerKick, "a corner was awarded");
        Assert.False(Gm.PlayerMissedGoal || Gm.OpponentMissedGoal, "a miss was recorded");
        Assert.False(UserKick.enabled || ComputerKick.enabled, "a goal kick was started");
        if (keepersGuard) Assert.True(UserKeeper.enabled && ComputerKeeper.enabled, "a keeper left its goal");
    }

    /// <summary>The corners of a rule volume.</summary>
    public static (Vector3 Lo, Vector3 Hi) Bounds(GameObject volume)
    {
        var box = volume.GetComponent<BoxCollider>()!;
        var c = volume.transform.position + box.center;
        return (c - box.size / 2, c + box.size / 2);
    }

    public static float HalfWidth => PitchDimensions.HalfWidth;
}
