using Football.Engine;

namespace Football.Game.Content.Teams;

/// <summary>
/// What a flag is painted from: a background of stripes, then emblems laid over it in order. Every
/// position and size is a fraction of the flag (x from the hoist at the left, y from the top).
/// </summary>
public sealed record FlagDesign(IReadOnlyList<FlagPart> Parts)
{
    public static FlagDesign Of(params FlagPart[] parts) => new(parts);
}

/// <summary>One layer of a flag.</summary>
public abstract record FlagPart;

/// <summary>Equal stripes across the whole flag, top to bottom (or hoist to fly when <paramref name="Vertical"/>).</summary>
public sealed record Stripes(bool Vertical, params Color[] Colours) : FlagPart;
