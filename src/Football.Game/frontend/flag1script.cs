using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Frontend;

/// <summary>A flag image that shows the user's team's flag, as last published into <see cref="GameManager"/>.</summary>
public class flag1script : Behaviour
{
    protected override void Awake()
    {
        var flag = GameManager.SharedObject().playerTeamFlagz;
        // Before any team was chosen (a screen opened directly) the authored picture stays.
        if (flag == null)
        {
            Debug.Log("flag1script on '" + name + "': no flag chosen yet, the authored one stays.");
            return;
        }
        if (GetComponent<UIImage>() is { } image) image.sprite = flag;
    }
}
