using System.Numerics;
using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// When the match starts, puts up the sky and the light rig of the pitch chosen on the game-selection screen
/// (<see cref="ButtonAction._matchDayNightThemeIndex"/>): the night's for index 1, the day's for any other
/// (0 day, -1 no choice); then the environment lighting is recomputed from the new sky.
/// </summary>
public class SkyBoxController : Behaviour
{
    /// <summary>Scene-authored: the sky of a day match.</summary>
    public SkyMaterial? DaySkyboxMat;
    /// <summary>Scene-authored: the sky of a night match.</summary>
    public SkyMaterial? NightSkyboxMat;
    /// <summary>Scene-authored: the object holding the day's light rig.</summary>
    public GameObject? DayLights;
    /// <summary>Scene-authored: the object holding the night's light rig.</summary>
    public GameObject? NightLights;

    protected override void Start()
    {
        bool night = ButtonAction._matchDayNightThemeIndex == 1;
        var sky = night ? NightSkyboxMat : DaySkyboxMat;
        if (sky != null) RenderSettings.skybox = sky;
        if (DayLights != null && NightLights != null)
        {
            Show(night ? NightLights : DayLights, true);
            Show(night ? DayLights : NightLights, false);
        }
        RenderSettings.UpdateEnvironment();
    }

    /// <summary>
    /// Shows a rig at scale (1,1,1) or hides it at scale (0,0,0). A light shines whatever its object's scale, so
    /// a rig scaled to nothing would still light the pitch (the sun at night, say): the hidden rig's lights are
    /// switched off and the shown rig's switched on as well.
    /// </summary>
    private static void Show(GameObject rig, bool shown)
    {
        rig.transform.localScale = shown ? Vector3.One : Vector3.Zero;
        foreach (var light in rig.GetComponentsInChildren<Light>(includeInactive: true)) light.enabled = shown;
    }
}
