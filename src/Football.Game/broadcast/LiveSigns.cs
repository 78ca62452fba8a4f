using Football.Engine;

namespace Football.Game.Broadcast;

/// <summary>
/// Puts the live picture's signs away while a replay plays and back after it, each as it was: over the replayed
/// picture they would float at the live places.
/// </summary>
public sealed class LiveSigns
{
    private bool[] _wasOn = [];

    public void PutAway(IReadOnlyList<SwitchableComponent> signs)
    {
        _wasOn = new bool[signs.Count];
        for (int i = 0; i < signs.Count; i++)
            if (signs[i] is { IsDestroyed: false } sign) (_wasOn[i], sign.enabled) = (sign.enabled, false);
    }

    public void Restore(IReadOnlyList<SwitchableComponent> signs)
    {
        for (int i = 0; i < signs.Count && i < _wasOn.Length; i++)
            if (signs[i] is { IsDestroyed: false } sign) sign.enabled = _wasOn[i];
    }
}
