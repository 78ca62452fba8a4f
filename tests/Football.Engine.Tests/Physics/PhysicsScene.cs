/*
 * Sets up a runtime by hand for physics tests and steps it one fixed frame at a time. A test
 * creates its objects inside Build, which hands the scene to the callback, then moves time on with
 * Frames, Seconds or UntilStopped. AddBall records the ball it made in Ball, so Ball, BallCollider
 * and UntilStopped can be used only after a ball was added. ContactLog and StopsTheBall are
 * behaviours a test attaches with With to record contacts or to react to them.
 */
using System.Numerics;

namespace Football.Engine.Tests.Physics;

/// <summary>Small physics scenes: a runtime, a floor, obstacles and a ball, stepped at 60 frames a second.</summary>
internal sealed class PhysicsScene
{
    public const float Frame = 1f / 60f;
    public const float BallRadius = 0.22f;

    /// <summary>
    /// With RethrowErrors on, an exception thrown in a behaviour reaches the test instead of ending
    /// as a log line; a test that wants the log line must switch it off.
    /// </summary>
    public PhysicsScene() => Runtime = new Runtime { RethrowErrors = true };

    public Runtime Runtime { get; }
    public Rigidbody Ball { get; private set; } = null!;
    public SphereCollider BallCollider => Ball.GetComponent<SphereCollider>()!;

    /// <summary>The match values documented on <see cref="PhysicMaterial"/>.</summary>
    public static PhysicMaterial Grass() => new() { bounciness = 0.5f, friction = 0.5f, rollingFriction = 0.7f };
    public static PhysicMaterial BallSkin() => new() { bounciness = 0.6f, friction = 0.5f };

    /// <summary>The match ball as documented on <see cref="PhysicMaterial"/>.</summary>
    public Rigidbody AddMatchBall(Vector3 position)
    {
        // Going through AddBall also makes this ball the scene's Ball. Angular drag is set
        // afterwards because AddBall has no parameter for it.
        var rb = AddBall(position, mass: 100f, drag: 0.01f, material: BallSkin());
        rb.angularDrag = 0.05f;
        return rb;
    }

    public static PhysicMaterial Bouncy(float bounciness) =>
        new() { bounciness = bounciness, friction = 0.5f, rollingFriction = 1f };

    public void Build(Action<PhysicsScene> build) => Runtime.Build(() => build(this));

    /// <summary>A flat floor whose top is at y = 0 (a big box, as on the pitch).</summary>
    public BoxCollider Floor(PhysicMaterial? material = null) =>
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400), material: material);

    /// <summary>
    /// Position is the centre and size the full edge lengths: the floor, 1 high and centred at y =
    /// -0.5, has its top at 0. Angles are in degrees.
    /// </summary>
    public BoxCollider Box(string name, Vector3 position, Vector3 size, Vector3 euler = default,
        PhysicMaterial? material = null, bool trigger = false)
    {
        var go = new GameObject(Runtime, name);
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.material = material;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>
    /// The new component goes on the game object that already holds c, so a log added to a collider
    /// hears that collider's contacts.
    /// </summary>
    public T With<T>(Component c) where T : Component, new() => c.gameObject.AddComponent<T>();

    /// <summary>
    /// The axis runs along local y and height is the full length: a post 2.44 high centred at y =
    /// 1.22 stands on y = 0.
    /// </summary>
    public CylinderCollider Cylinder(string name, Vector3 position, float radius, float height, Vector3 euler = default)
    {
        var go = new GameObject(Runtime, name);
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        var c = go.AddComponent<CylinderCollider>();
        c.radius = radius;
        c.height = height;
        return c;
    }

    public Rigidbody AddBall(Vector3 position, Vector3 velocity = default, float radius = BallRadius,
        float mass = 100f, float drag = 0f, PhysicMaterial? material = null, bool gravity = true)
    {
        // StopsTheBall recognises the ball by this tag, while ContactLog writes the name, so
        // expected lines such as "TriggerEnter:Ball" depend on it.
        var go = new GameObject(Runtime, "Ball") { tag = "TheSoccerBall" };
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.material = material;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.drag = drag;
        rb.velocity = velocity;
        rb.useGravity = gravity;
        // A second call replaces the ball that UntilStopped and the tests look at; the earlier one
        // stays in the runtime.
        Ball = rb;
        return rb;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Step(Frame);
    }

    /// <summary>
    /// Rounds to the nearest whole frame, so a quotient a hair below 30 for 0.5 seconds still gives
    /// 30 frames.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Steps frames until the ball's velocity is exactly zero; returns the seconds it took.</summary>
    public float UntilStopped(float maxSeconds)
    {
        // The cast cuts off a part frame: 0.04 seconds is 2.4 frames and allows 2.
        int frames = (int)(maxSeconds / Frame);
        for (int i = 1; i <= frames; i++)
        {
            // The step comes before the check, so the shortest possible answer is one frame, not
            // zero.
            Runtime.Step(Frame);
            if (Ball.velocity == Vector3.Zero) return i * Frame;
        }
        // Infinity fails a test's upper limit on the stopping time without a separate flag.
        return float.PositiveInfinity;
    }
}

/// <summary>Writes down every contact moment it receives, as "Moment:other".</summary>
internal sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Trigger and collision moments share this list in the order they arrive, so tests can compare
    /// order and count at once.
    /// </summary>
    public readonly List<string> Lines = new();
    public readonly List<Collision> Collisions = new();

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add("TriggerEnter:" + other.name);
    protected internal override void OnTriggerExit(Collider other) => Lines.Add("TriggerExit:" + other.name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Lines.Add("CollisionEnter:" + collision.collider.name);
        Collisions.Add(collision);
    }
}

/// <summary>An obstacle that kills the ball's motion when the ball touches it.</summary>
internal sealed class StopsTheBall : Behaviour
{
    /// <summary>
    /// Goes up by at most one per collision, because the loop returns at the first contact with the
    /// ball.
    /// </summary>
    public int Hits;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        foreach (var contact in collision.contacts)
        {
            if (!contact.otherCollider.CompareTag("TheSoccerBall")) continue;
            // The tagged collider must belong to a rigidbody, as the one from AddBall does.
            var rb = contact.otherCollider.attachedRigidbody!;
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
            Hits++;
            return;
        }
    }
}
