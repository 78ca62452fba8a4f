using System.Numerics;

namespace Football.Engine;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    // How often this transform moved (see Version).
    private int _moves;

    /// <summary>
    /// Changes each time this transform or an ancestor moves; renderers use it to skip work. It is the sum of the
    /// moves of this transform and of those above it, so a move costs one count however many lie below it, and it
    /// only grows (a change of parent sets it past every value it had), so a value once seen never comes back.
    /// </summary>
    public int Version
    {
        get
        {
            int moves = 0;
            for (var t = this; t != null; t = t.Parent)
            {
                // A clip's pose waiting for this part or one above it moves it when written: write it first.
                t.Posed();
                moves += t._moves;
            }
            return moves;
        }
    }

    /// <summary>
    /// The animation whose clips move this part, if any. Its latest pose is written only when the part is looked at
    /// or changed (<see cref="Posed"/>): every read and write of this transform's local values goes through it, and a
    /// child's world values read its parent's, so nothing can see the part before its pose is written.
    /// </summary>
    internal Animation? posedBy;

    /// <summary>Writes the pose that the clip of <see cref="posedBy"/> holds back for this part, if any.</summary>
    private void Posed()
    {
        if (posedBy is { HasPendingPose: true } animation) animation.WritePendingPose();
    }

    public Transform? parent => Parent;
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get { Posed(); return _localPosition; }
        set { Posed(); _localPosition = value; Touch(); }
    }

    public Quaternion localRotation
    {
        get { Posed(); return _localRotation; }
        set { Posed(); _localRotation = Quaternion.Normalize(value); Touch(); }
    }

    /// <summary>
    /// Sets the local rotation (normalised) and, when given, the local position at once, as the two setters do;
    /// a pose equal to the one held changes nothing (so it does not count as a move).
    /// </summary>
    public void SetLocalPose(Quaternion rotation, Vector3? position)
    {
        Posed();
        var r = Quaternion.Normalize(rotation);
        var p = position ?? _localPosition;
        if (r == _localRotation && p == _localPosition) return;
        _localRotation = r;
        _localPosition = p;
        Touch();
    }

    /// <summary>
    /// Puts back a pose read earlier from <see cref="localPosition"/> and <see cref="localRotation"/>, bit for bit
    /// (the rotation is not normalised again), so that a pose lent out for a moment (a replay drawn on the match's
    /// own objects) leaves the transform exactly as it was.
    /// </summary>
    public void RestoreLocalPose(Vector3 position, Quaternion rotation)
    {
        Posed();
        if (rotation == _localRotation && position == _localPosition) return;
        _localRotation = rotation;
        _localPosition = position;
        Touch();
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    public Vector3 localEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => localRotation = MathX.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            Posed();
            return Parent == null ? _localPosition : Parent.TransformPoint(_localPosition);
        }
        set => localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            Posed();
            return Parent == null ? _localRotation : Parent.rotation * _localRotation;
        }
        set => localRotation = Parent == null ? value : Quaternion.Inverse(Parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => MathX.ToEuler(rotation);
        set => rotation = MathX.Euler(value);
    }

    /// <summary>Product of the scales down the hierarchy (exact for unrotated or uniformly scaled parents).</summary>
    public Vector3 lossyScale => Parent == null ? _localScale : Parent.lossyScale * _localScale;

    public Vector3 forward
    {
        get => MathX.Rotate(rotation, MathX.Forward);
        set => rotation = MathX.LookRotation(value, MathX.Up);
    }

    public Vector3 right => MathX.Rotate(rotation, MathX.Right);
    public Vector3 up => MathX.Rotate(rotation, MathX.Up);

    /// <summary>The world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Posed();
            var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                        Matrix4x4.CreateTranslation(_localPosition);
            return Parent == null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 p)
    {
        Posed();
        var local = _localPosition + MathX.Rotate(_localRotation, _localScale * p);
        return Parent == null ? local : Parent.TransformPoint(local);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        if (Parent != null) p = Parent.InverseTransformPoint(p);
        Posed();
        var q = MathX.Rotate(Quaternion.Inverse(_localRotation), p - _localPosition);
        return new Vector3(Div(q.X, _localScale.X), Div(q.Y, _localScale.Y), Div(q.Z, _localScale.Z));
    }

    public Vector3 TransformDirection(Vector3 d) => MathX.Rotate(rotation, d);
    public Vector3 InverseTransformDirection(Vector3 d) => MathX.Rotate(Quaternion.Inverse(rotation), d);

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        position = pos;
        rotation = rot;
    }

    /// <summary>Moves by <paramref name="delta"/>, given in the object's own frame unless world space is asked.</summary>
    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
    {
        position += relativeTo == Space.World ? delta : TransformDirection(delta);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Rotates by Euler angles (degrees) in the object's own frame or the world frame.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var q = MathX.Euler(eulerDegrees);
        if (relativeTo == Space.Self) localRotation = localRotation * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(x, y, z), relativeTo);

    /// <summary>Rotates by <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) localRotation = localRotation * MathX.AngleAxis(degrees, axis);
        else rotation = MathX.AngleAxis(degrees, axis) * rotation;
    }

    /// <summary>Orbits about a world point: position and rotation both turn about the world axis.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = MathX.AngleAxis(degrees, axis);
        position = point + MathX.Rotate(q, position - point);
        rotation = q * rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, MathX.Up);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var d = worldPoint - position;
        if (d.LengthSquared() > 1e-12f) rotation = MathX.LookRotation(d, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent) return;
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented to its own child.");
        int versionBefore = Version;
        var pos = position;
        var rot = rotation;
        Parent?._children.Remove(this);
        Parent = newParent;
        newParent?._children.Add(this);
        gameObject.runtime.LookupVersion++;
        if (worldPositionStays)
        {
            position = pos;
            rotation = rot;
        }
        // The moves above are others now: the sum goes on from past the old one.
        int version = Version;
        _moves += version > versionBefore ? 1 : versionBefore + 1 - version;
        gameObject.HierarchyChanged();
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Depth-first search of all descendants by name.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.name == name) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>One move more (for this transform and, through <see cref="Version"/>, everything below it).</summary>
    private void Touch() => _moves++;

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;

    public override string ToString() => name;
}
