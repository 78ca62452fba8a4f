using System.Numerics;

namespace Football.Engine.Tests.Core;

/// <summary>Small helpers shared by the engine core tests.</summary>
internal static class CoreFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>A runtime whose behaviour errors fail the test (unless a test asks for logging).</summary>
    /// <param name="painted">As in a window: the GUI pass records what it draws (for tests that read the drawing).</param>
    public static Runtime NewRuntime(bool rethrow = true, bool painted = false) => new() { RethrowErrors = rethrow, GUI = { Painted = painted } };

    public static void Steps(this Runtime rt, int frames, float dt = Frame)
    {
        for (int i = 0; i < frames; i++) rt.Step(dt);
    }

    public static GameObject Object(this Runtime rt, string name, string tag = "Untagged", Transform? parent = null)
    {
        var go = new GameObject(rt, name, parent) { tag = tag };
        return go;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tol = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");
    }

    public static void AssertNear(float expected, float actual, float tol = 1e-4f)
    {
        Assert.True(MathF.Abs(expected - actual) <= tol, $"expected {expected}, got {actual}");
    }

    /// <summary>Same rotation (q and -q are the same turn).</summary>
    public static void AssertSameRotation(Quaternion expected, Quaternion actual, float tolDegrees = 0.05f)
    {
        float angle = MathX.Angle(expected, actual);
        Assert.True(angle <= tolDegrees, $"rotations differ by {angle} degrees: {expected} vs {actual}");
    }
}

/// <summary>Writes every moment it receives into a shared list as "name.Moment".</summary>
internal class Probe : Behaviour
{
    public List<string> Record = new();
    public string Label = "";

    private void Note(string moment) => Record.Add((Label.Length > 0 ? Label : name) + "." + moment);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnGUI() => Note("OnGUI");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnPointerDown(PointerEventData data) => Note("OnPointerDown");
    protected internal override void OnPointerUp(PointerEventData data) => Note("OnPointerUp");
    protected internal override void OnPointerEnter(PointerEventData data) => Note("OnPointerEnter");
    protected internal override void OnPointerExit(PointerEventData data) => Note("OnPointerExit");
    protected internal override void OnPointerClick(PointerEventData data) => Note("OnPointerClick");
}
