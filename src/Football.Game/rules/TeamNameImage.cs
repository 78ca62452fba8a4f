using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// An on-screen image that copies one of the chosen teams' name pictures from <see cref="GameManager"/>
/// every frame, so it follows a change of team on the next frame; without a picture the image shows nothing.
/// </summary>
public abstract class TeamNameImage : Behaviour
{
    private UIImage? _image;

    /// <summary>The picture to show, read from the match state.</summary>
    protected abstract Sprite? Picture(GameManager gm);

    protected override void Start()
    {
        _image = GetComponent<UIImage>();
        if (_image == null) Debug.LogWarning($"{GetType().Name} on '{name}': no image on this object; no team name is shown.");
    }

    protected override void Update()
    {
        if (_image != null) _image.sprite = Picture(GameManager.SharedObject());
    }
}

/// <summary>Shows the user's team name picture, <see cref="GameManager.playerTeamTexturez"/>.</summary>
public class teamname_script : TeamNameImage
{
    protected override Sprite? Picture(GameManager gm) => gm.playerTeamTexturez;
}

/// <summary>Shows the computer side's team name picture, <see cref="GameManager.opponentTeamTextureo"/>.</summary>
#pragma warning disable CS8981 // the class keeps its own lower-case name
public class tnscript : TeamNameImage
{
    protected override Sprite? Picture(GameManager gm) => gm.opponentTeamTextureo;
}
#pragma warning restore CS8981
