using Football.Engine;

namespace Football.Game.Services;

/// <summary>
/// Builds the advertising controller's scene object as the start-up scene authors it: the controller, its
/// event listener, the advert layer (our house one) and the set-up that starts it.
/// </summary>
public static class AdsControllerPrefab
{
    public const string ObjectName = "AdsController";

    public static AdsUIController Create(Runtime runtime, string? settingsFile = null)
    {
        var go = new GameObject(runtime, ObjectName);
        AdsUIController? ads = null;
        runtime.Build(() =>
        {
            go.AddComponent<HouseAdMediation>();
            ads = go.AddComponent<AdsUIController>();
            (ads._skin, ads._smallerFont, ads._sectionMarginSize) = (new GUIStyle(), new GUIStyle { fontSize = 12 }, 20);
            go.AddComponent<AdsEventsController>();
            go.AddComponent<AdsSdkSetup>().settingsFile = settingsFile;
        });
        return ads!;
    }
}
