using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Services;

/// <summary>
/// The behaviour behind the partner-app button ("More games"): opens the partner's web address in the
/// system's browser. The address comes from the build's settings, so it is checked before it goes out:
/// only an absolute http or https address is opened; anything else (a local file, a script, a relative
/// path, nothing) is refused with a log line. Either way the player is told when the page could not be opened.
/// </summary>
public class QuorraLiteController : Behaviour
{
    public const string ClickedLog = "QuorraLiteBtnClicked...";
    public const string RefusedLog = "The partner address is not an absolute http or https address, it is not opened: ";

    /// <summary>The note shown when the page could not be opened.</summary>
    public static readonly string[] NotOpened = GameTexts.Of("PageNotOpened");

    /// <summary>Scene-authored from the build's settings: the partner app's web address.</summary>
    public string QuorraLiteUrl = "";

    public void QuorraLiteBtnClicked()
    {
        Debug.Log(ClickedLog);
        if (!WebAddress.IsOpenable(QuorraLiteUrl))
        {
            string shown = QuorraLiteUrl.Length > 120 ? QuorraLiteUrl[..120] + "…" : QuorraLiteUrl;
            Debug.LogWarning(RefusedLog + "\"" + shown + "\"");
            ShareToast.Show(runtime, NotOpened);
            return;
        }
        if (!Application.OpenURL(QuorraLiteUrl)) ShareToast.Show(runtime, NotOpened);
    }
}
