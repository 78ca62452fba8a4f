namespace Football.Engine;

/// <summary>One ring of a tube: its height, its radii across (x) and deep (z), and its colour.</summary>
public readonly record struct TubeRing(float Y, float RadiusX, float RadiusZ, Color Color)
{
    public TubeRing(float y, float radius, Color color) : this(y, radius, radius, color) { }
}
