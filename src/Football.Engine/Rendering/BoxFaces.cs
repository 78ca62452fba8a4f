namespace Football.Engine;

/// <summary>Faces of a box, to leave out the ones nobody ever sees.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    Front = 1,   // +z
    Back = 2,    // -z
    Right = 4,   // +x
    Left = 8,    // -x
    Top = 16,    // +y
    Bottom = 32, // -y
    All = Front | Back | Right | Left | Top | Bottom,
    NoBottom = All & ~Bottom,
    NoTop = All & ~Top,
    /// <summary>All but the back and the bottom.</summary>
    Visible = Front | Right | Left | Top,
}
