using System.Numerics;

namespace Football.Game.Content.Figures;

/// <summary>
/// The joints of a human figure: names, parents and rest offsets. A figure stands with its feet
/// at y = 0, about 1.8 tall, facing +z, its right hand towards +x. The figure's own scene object
/// (moved and turned by game code) holds the inner node "Body"; every clip animates Body and the
/// parts below it, never the figure's own object.
/// </summary>
public static class FigureRig
{
    public const string Body = "Body";
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArmL";
    public const string ForearmL = "ForearmL";
    public const string UpperArmR = "UpperArmR";
    public const string ForearmR = "ForearmR";
    public const string ThighL = "ThighL";
    public const string ShinL = "ShinL";
    public const string ThighR = "ThighR";
    public const string ShinR = "ShinR";
    /// <summary>The hand that carries the ball (a keeper's catch, a throw-in), tagged "Hand".</summary>
    public const string LeftHand = "LeftHand";
    public const string RightHand = "RightHand";

    public const float HipHeight = 0.92f;
    public const float ThighLength = 0.42f;
    public const float ShinLength = 0.42f;
    /// <summary>From the ankle down to the sole.</summary>
    public const float AnkleHeight = 0.08f;
    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.25f;
    /// <summary>From the wrist to the middle of the palm.</summary>
    public const float PalmDrop = 0.07f;

    /// <summary>One joint: its name, its parent (null under the figure's object) and its rest offset.</summary>
    public readonly record struct Joint(string Name, string? Parent, Vector3 Rest);

    /// <summary>Every animated joint, parents before children.</summary>
    public static readonly IReadOnlyList<Joint> Joints =
    [
        new(Body, null, Vector3.Zero),
        new(Hips, Body, new(0, 0.95f, 0)),
        new(Torso, Hips, new(0, 0.08f, 0)),
        new(Head, Torso, new(0, 0.45f, 0)),
        new(UpperArmL, Torso, new(-0.235f, 0.40f, 0)),
        new(ForearmL, UpperArmL, new(0, -UpperArmLength, 0)),
        new(UpperArmR, Torso, new(0.235f, 0.40f, 0)),
        new(ForearmR, UpperArmR, new(0, -UpperArmLength, 0)),
        new(ThighL, Hips, new(-0.095f, -0.03f, 0)),
        new(ShinL, ThighL, new(0, -ThighLength, 0)),
        new(ThighR, Hips, new(0.095f, -0.03f, 0)),
        new(ShinR, ThighR, new(0, -ThighLength, 0)),
    ];

    /// <summary>Where each hand sits under its forearm.</summary>
    public static readonly Vector3 HandOffset = new(0, -(ForearmLength + PalmDrop), 0.01f);

    /// <summary>Points of a shin that must stay on or above the ground: heel, toe and kneecap.</summary>
    public static readonly IReadOnlyList<Vector3> ShinGroundPoints =
    [
        new(0, -(ShinLength + AnkleHeight), -0.085f),
        new(0, -(ShinLength + AnkleHeight), 0.165f),
        new(0, -0.03f, 0.06f),
    ];

    private static readonly Dictionary<string, Joint> ByName = Joints.ToDictionary(j => j.Name);

    public static Joint Get(string name) => ByName[name];

    public static bool IsJoint(string name) => ByName.ContainsKey(name);

    /// <summary>The path of a joint under the figure's object, e.g. "Body/Hips/Torso/Head".</summary>
    public static string PathOf(string name)
    {
        var parts = new List<string>();
        for (string? n = name; n != null; n = ByName[n].Parent) parts.Add(n);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
