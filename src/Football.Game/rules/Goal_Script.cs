using System.Numerics;
using Football.Engine;

namespace Football.Game.Rules;

/// <summary>
/// The goal-net mesh effect, on each net surface: where the ball hits, the net bulges away from it and swings back
/// to rest on a damped spring. Only the vertices near the impact move, and only while the net moves: the swing is
/// stepped by the net's <see cref="NetSwing"/>, which is switched on by a hit and off once the net is still, so that
/// a still net costs nothing a frame. The ball itself is stopped by <see cref="Match.ColliderStopTheBall"/> as before;
/// this only moves the picture.
/// </summary>
public class Goal_Script : Behaviour
{
    public const string BallTag = "TheSoccerBall";

    /// <summary>Metres: how wide the bulge is (the spread of its bell).</summary>
    public float spread = 0.55f;
    /// <summary>Swings a second of the net's spring, and its damping (1 would creep back without a swing).</summary>
    public float frequency = 2.2f;
    public float dampingRatio = 0.25f;
    /// <summary>Metres a second of bulge per metre a second of the ball into the net, and the deepest bulge.</summary>
    public float give = 0.2f;
    public float deepest = 0.5f;

    /// <summary>The net moves; while false nothing is done a frame.</summary>
    public bool isMoving;
    /// <summary>The bulge now, in metres at its centre, and how fast it changes.</summary>
    public float depth, depthSpeed;
    /// <summary>Where the last hit was, in the net's own frame.</summary>
    public Vector3 hitPoint;
    /// <summary>Frames on which the vertices were moved (for checks).</summary>
    public int VertexUpdates { get; private set; }

    private const float SettledDepth = 0.002f, SettledSpeed = 0.02f;
    private const float LongestStep = 1f / 120f;
    private const float Reach = 2.5f;
    private const float SmallestWeight = 0.02f;

    private Mesh? _mesh;
    private Vector3[] _rest = [];
    private Vector3 _outward;
    private int[] _moved = [];
    private float[] _weights = [];
    private int _movedCount;
    private float _direction = 1f;
    private NetSwing? _swing;

    public Mesh? NetMesh => _mesh;
    /// <summary>Vertices that the present bulge moves.</summary>
    public int MovedVertices => _movedCount;

    protected override void Awake()
    {
        _mesh = GetComponent<MeshRenderer>()?.mesh;
        // The bulge moves the vertices, so the renderer must keep them; a net mesh already let go cannot move.
        if (_mesh != null) _mesh.keepReadable = true;
        if (_mesh == null || _mesh.vertexCount == 0 || _mesh.IsReleased)
        {
            Debug.LogWarning($"Goal_Script on '{name}': no net mesh; the net does not move.");
            _mesh = null;
            return;
        }
        _rest = (Vector3[])_mesh.vertices.Clone();
        var n = _mesh.normals.Length > 0 ? _mesh.normals[0] : Vector3.UnitZ;
        _outward = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitZ;
        _moved = new int[_rest.Length];
        _weights = new float[_rest.Length];
        // Switched on from the start, so that it has started when the first hit switches it on again and swings the
        // net on that very frame; still, it switches itself off on its first frame.
        _swing = gameObject.AddComponent<NetSwing>();
        _swing.net = this;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision?.contacts == null) return;
        foreach (var contact in collision.contacts)
        {
            var other = contact.otherCollider;
            if (other == null || !other.CompareTag(BallTag)) continue;
            Hit(contact.point, collision.relativeVelocity);
            return;
        }
    }

    /// <summary>The ball hit the net at <paramref name="worldPoint"/> moving at <paramref name="ballVelocity"/>.</summary>
    public void Hit(Vector3 worldPoint, Vector3 ballVelocity)
    {
        if (_mesh == null) return;
        var local = transform.InverseTransformPoint(worldPoint);
        var localVelocity = transform.InverseTransformDirection(ballVelocity);
        float into = Vector3.Dot(localVelocity, _outward);
        // The ball pushes the net the way it goes; a ball at rest against it gives it no swing.
        float speed = MathF.Abs(into);
        if (speed < 0.5f) return;

        PutBack();
        hitPoint = local;
        _direction = into >= 0 ? 1f : -1f;
        _movedCount = 0;
        float reach = Reach * spread, twoSpreadSquared = 2 * spread * spread;
        for (int i = 0; i < _rest.Length; i++)
        {
            var d = _rest[i] - local;
            d -= _outward * Vector3.Dot(d, _outward);
            float far = d.LengthSquared();
            if (far > reach * reach) continue;
            float w = MathF.Exp(-far / twoSpreadSquared);
            if (w < SmallestWeight) continue;
            _moved[_movedCount] = i;
            _weights[_movedCount] = w;
            _movedCount++;
        }
        // A new hit starts a new swing from rest (the last bulge was put back above).
        depth = 0f;
        depthSpeed = speed * give;
        isMoving = _movedCount > 0;
        if (isMoving && _swing != null && !_swing.IsDestroyed) _swing.enabled = true;
    }

    /// <summary>One frame of the swing (while the net moves); the net put back at rest once it is still.</summary>
    internal void Swing()
    {
        if (!isMoving) return;
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        float omega = 2 * MathF.PI * frequency;
        int steps = (int)MathF.Ceiling(dt / LongestStep);
        float h = dt / steps;
        for (int s = 0; s < steps; s++)
        {
            depthSpeed += (-omega * omega * depth - 2 * dampingRatio * omega * depthSpeed) * h;
            depth += depthSpeed * h;
            if (depth > deepest) (depth, depthSpeed) = (deepest, MathF.Min(depthSpeed, 0f));
        }
        if (MathF.Abs(depth) < SettledDepth && MathF.Abs(depthSpeed) < SettledSpeed)
        {
            (depth, depthSpeed) = (0f, 0f);
            PutBack();
            isMoving = false;
            return;
        }
        var vertices = _mesh!.vertices;
        var push = _outward * (_direction * depth);
        for (int k = 0; k < _movedCount; k++)
        {
            int i = _moved[k];
            vertices[i] = _rest[i] + push * _weights[k];
        }
        _mesh.MarkChanged();
        VertexUpdates++;
    }

    /// <summary>The moved vertices go back to rest.</summary>
    private void PutBack()
    {
        if (_mesh == null || _movedCount == 0) return;
        var vertices = _mesh.vertices;
        for (int k = 0; k < _movedCount; k++) vertices[_moved[k]] = _rest[_moved[k]];
        _mesh.MarkChanged();
        _movedCount = 0;
    }
}
