using System.Numerics;

namespace Football.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger (or the mouse) on the screen; y is measured from the bottom of the screen.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase)
{
    public bool IsDown => phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
