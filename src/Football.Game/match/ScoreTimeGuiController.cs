using System.Numerics;
using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Match;

/// <summary>
/// Takes its scene object (the scoreboard with its overlay elements) off the screen while the game is paused,
/// to y = 2 in screen fractions, and brings it back to the origin otherwise.
/// </summary>
public class ScoreTimeGuiController : Behaviour
{
    public float yPosition;

    public static readonly Vector3 Shown = Vector3.Zero;
    public static readonly Vector3 Hidden = new(0f, 2f, 0f);

    protected override void Update()
    {
        float y = transform.position.Y;
        if (PauseController.isPaused)
        {
            if (y != 2f) transform.position = Hidden;
        }
        else if (y != 0f) transform.position = Shown;
    }
}
