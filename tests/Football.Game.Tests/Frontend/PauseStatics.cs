using Football.Game.Frontend;
using Football.Game.Services;

namespace Football.Game.Tests.Frontend;

/// <summary>Puts the pause, language guard and advert statics back to their start-of-process values.</summary>
internal static class PauseStatics
{
    public static void Reset()
    {
        PauseController.isPaused = false;
        PauseController.PauseControllerInstance = null;
        VideoAdsController._instance = null;
        Language.lang = null;
        LaunchOptions.Platform = null;
    }
}
