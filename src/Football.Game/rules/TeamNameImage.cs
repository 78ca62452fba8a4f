using Football.Engine;
using Football.Game.Content.Teams;
using Football.Game.Content.Texts;
using Football.Game.Match;

namespace Football.Game.Rules;

/// <summary>
/// An on-screen image that copies one of the chosen teams' name pictures from <see cref="GameManager"/>
/// every frame, so it follows a change of team on the next frame; without a picture the image shows nothing.
/// In a language the pictures cannot spell (Arabic) the image stays empty and the text on the same object
/// shows the name instead, shaped.
/// </summary>
public abstract class TeamNameImage : Behaviour
{
    private UIImage? _image;
    private UIText? _text;

    /// <summary>The picture to show, read from the match state.</summary>
    protected abstract Sprite? Picture(GameManager gm);

    /// <summary>The team's name in the scene's language, read from the match state.</summary>
    protected abstract string? TeamName(GameManager gm);

    protected override void Start()
    {
        _image = GetComponent<UIImage>();
        _text = GetComponentInChildren<UIText>();
        if (_image == null) Debug.LogWarning($"{GetType().Name} on '{name}': no image on this object; no team name is shown.");
    }

    protected override void Update()
    {
        var gm = GameManager.SharedObject();
        bool pictured = NamePicture.Spells(LanguageSlot.Current(PlayerPrefs));
        if (_image != null) _image.sprite = pictured || _text == null ? Picture(gm) : null;
        if (_text != null) _text.text = pictured ? "" : ArabicShaping.Shape(TeamName(gm) ?? "", false, true);
    }
}

/// <summary>Shows the user's team name picture, <see cref="GameManager.playerTeamTexturez"/>.</summary>
public class teamname_script : TeamNameImage
{
    protected override Sprite? Picture(GameManager gm) => gm.playerTeamTexturez;
    protected override string? TeamName(GameManager gm) => gm.playerTeamName;
}

/// <summary>Shows the computer side's team name picture, <see cref="GameManager.opponentTeamTextureo"/>.</summary>
#pragma warning disable CS8981 // the class keeps its own lower-case name
public class tnscript : TeamNameImage
{
    protected override Sprite? Picture(GameManager gm) => gm.opponentTeamTextureo;
    protected override string? TeamName(GameManager gm) => gm.opponentTeamName;
}
#pragma warning restore CS8981
