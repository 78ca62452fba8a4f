using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Scenes;

/// <summary>
/// The day/night theme of "MatchScene": the ground's grass, the sky with its light rigs and the surroundings'
/// colours are dressed at start for the pitch chosen on the game-selection screen, whatever look the layout was
/// built in.
/// </summary>
internal static class MatchSceneTheme
{
    public const string SkyBoxName = "SkyBoxController";

    internal static void Wire(Runtime runtime, MatchLayout layout)
    {
        var ground = layout.Pitch.Ground.AddComponent<DayNightMatchController>();
        ground.DayGroundTexture = layout.DayGroundTexture;
        ground.NightGroundTexture = layout.NightGroundTexture();

        var sky = new GameObject(runtime, SkyBoxName).AddComponent<SkyBoxController>();
        var lights = layout.Lights;
        (sky.DaySkyboxMat, sky.NightSkyboxMat) = (lights.DaySky, lights.NightSky);
        (sky.DayLights, sky.NightLights) = (lights.DayLights, lights.NightLights);

        layout.Pitch.Surroundings.AddComponent<DayNightSurroundings>();
    }
}
