using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>A flag image that shows the opponent's flag, as last published into <see cref="GameManager"/>.</summary>
public class flag2script : Behaviour
{
    protected override void Awake()
    {
        var flag = GameManager.SharedObject().opponentTeamFlago;
        // Before any team was chosen (a screen opened directly) the authored picture stays.
        if (flag == null)
        {
            Debug.Log("flag2script on '" + name + "': no flag chosen yet, the authored one stays.");
            return;
        }
        if (GetComponent<UIImage>() is { } image) image.sprite = flag;
    }
}
