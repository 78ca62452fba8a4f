namespace Football.Engine;

/// <summary>The frame a translation or rotation is given in.</summary>
public enum Space
{
    /// <summary>The world frame.</summary>
    World,
    /// <summary>The object's own frame.</summary>
    Self,
}
