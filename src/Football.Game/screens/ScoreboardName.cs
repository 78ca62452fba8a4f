using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Screens;

/// <summary>
/// A team's short name on the scoreboard, on the outer side of that team's flag: it follows the flag's x
/// (which changes sides at half time) and reads away from the score, right-aligned on the left side and
/// left-aligned on the right.
/// </summary>
public class ScoreboardName : Behaviour
{
    /// <summary>Scene-authored: the flag this name belongs to.</summary>
    public Transform? flag;
    /// <summary>
    /// From the flag's placed point to the near end of the name along x, in pixels, for a screen of (width,
    /// height) with the flag on the left (true) or on the right side.
    /// </summary>
    public Func<float, float, bool, float>? offset;

    protected override void Start() => Place();

    protected override void LateUpdate() => Place();

    public void Place()
    {
        var text = GetComponent<OverlayText>();
        if (text == null || flag == null || flag.gameObject.IsDestroyed) return;
        float x = flag.position.X;
        bool left = x < 0.5f;
        Scoreboard.PlaceX(transform, x);
        text.anchor = left ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        text.pixelOffset = new Vector2(offset?.Invoke(Screen.width, Screen.height, left) ?? 0f, 0f);
    }
}
