using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Figures;

/// <summary>A built figure: its own object (moved by game code), the animated body and the hands.</summary>
public sealed class Figure
{
    internal Figure(GameObject root, Transform body, Transform leftHand, Transform rightHand,
        IReadOnlyDictionary<string, Transform> parts, bool goalkeeper)
    {
        Root = root;
        Body = body;
        LeftHand = leftHand;
        RightHand = rightHand;
        Parts = parts;
        IsGoalkeeper = goalkeeper;
    }

    public GameObject Root { get; }
    public Transform transform => Root.transform;
    public Transform Body { get; }
    /// <summary>The hand that carries the ball, tagged "Hand".</summary>
    public Transform LeftHand { get; }
    public Transform RightHand { get; }
    /// <summary>Every joint and hand by name, and the shirt's kit part (<see cref="FigureBuilder.KitPart"/>).</summary>
    public IReadOnlyDictionary<string, Transform> Parts { get; }
    public bool IsGoalkeeper { get; }
    public Kit Kit { get; internal set; } = Kit.UserDefault;
    public FigureLook Look { get; internal set; }
    public int Number { get; internal set; }
}

/// <summary>
/// Builds human figures: hips, torso, head with hair, arms, hands, legs and boots, each part a
/// child object with its own renderer so that clips can pose it by path (see <see cref="FigureRig"/>).
/// One builder shares its plain material among all the figures it makes.
/// </summary>
public sealed class FigureBuilder(Runtime runtime)
{
    public const string HandTag = "Hand";
    /// <summary>The shirt's part under the torso that wears the team's kit picture.</summary>
    public const string KitPart = "player";

    /// <summary>The plain material of every vertex-coloured part.</summary>
    public Material PartMaterial { get; } = new("Figure", Color.white);

    /// <summary>
    /// Builds a figure named <paramref name="name"/> standing at <paramref name="position"/> and
    /// turned by <paramref name="yaw"/> degrees (0 faces +z, 90 faces +x).
    /// </summary>
    public Figure Build(string name, Kit kit, FigureLook look, int number, bool goalkeeper,
        Vector3 position = default, float yaw = 0f, Transform? parent = null)
    {
        var root = new GameObject(runtime, name, parent);
        root.transform.position = position;
        root.transform.rotation = MathX.Euler(0, yaw, 0);

        var parts = new Dictionary<string, Transform>();
        foreach (var joint in FigureRig.Joints)
        {
            var parentTransform = joint.Parent == null ? root.transform : parts[joint.Parent];
            var go = new GameObject(runtime, joint.Name, parentTransform);
            go.transform.localPosition = joint.Rest;
            parts[joint.Name] = go.transform;
        }
        var left = Hand(parts[FigureRig.ForearmL], FigureRig.LeftHand, HandTag);
        var right = Hand(parts[FigureRig.ForearmR], FigureRig.RightHand, "Untagged");
        parts[FigureRig.LeftHand] = left;
        parts[FigureRig.RightHand] = right;
        parts[KitPart] = new GameObject(runtime, KitPart, parts[FigureRig.Torso]).transform;

        var figure = new Figure(root, parts[FigureRig.Body], left, right, parts, goalkeeper);
        Dress(figure, kit, look, number);
        return figure;
    }

    /// <summary>Puts a kit (and optionally another look and number) on a figure: its parts take the meshes of that kit and look.</summary>
    public void Dress(Figure figure, Kit kit, FigureLook? look = null, int? number = null)
    {
        figure.Kit = kit;
        if (look is { } l) figure.Look = l;
        if (number is { } n) figure.Number = n;
        var meshes = FigureMeshes.Build(kit, figure.Look, figure.IsGoalkeeper);
        Texture2D? shirt = null;
        foreach (var (part, mesh) in meshes)
        {
            var go = figure.Parts[part].gameObject;
            var r = go.GetComponent<MeshRenderer>() ?? go.AddComponent<MeshRenderer>();
            r.mesh = mesh;
            r.material = part switch
            {
                FigureRig.Torso => new Material($"Shirt {figure.Root.name}", Color.white, shirt ??= ShirtTexture.Create(kit, figure.Number)),
                KitPart => new Material($"Kit {figure.Root.name}", Color.white, shirt ??= ShirtTexture.Create(kit, figure.Number)),
                _ => PartMaterial,
            };
        }
    }

    /// <summary>A hand under its forearm, at the palm (where a held ball sits).</summary>
    private Transform Hand(Transform forearm, string name, string tag)
    {
        var go = new GameObject(runtime, name, forearm) { tag = tag };
        go.transform.localPosition = FigureRig.HandOffset;
        return go.transform;
    }
}
