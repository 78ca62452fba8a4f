using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The colours and lights of a match: the day look and the night look are two values of this
/// record, and every stadium builder takes its colours from one.
/// </summary>
public sealed record PitchLook(
    string Name,
    Color GrassLight,
    Color GrassDark,
    Color Lines,
    Color SkyTop,
    Color SkyHorizon,
    Color SkyGround,
    bool Stars,
    Color Ambient,
    Color SunColour,
    float SunIntensity,
    Vector3 SunEuler,
    Color LampColour,
    bool FloodlightsOn,
    Color Surroundings,
    Color Apron,
    Color Hills,
    Color Skyline)
{
    public static PitchLook Day { get; } = new(
        "Day",
        GrassLight: new(0.36f, 0.62f, 0.24f),
        GrassDark: new(0.29f, 0.53f, 0.19f),
        Lines: new(0.97f, 0.97f, 0.95f),
        SkyTop: new(0.22f, 0.45f, 0.85f),
        SkyHorizon: new(0.72f, 0.84f, 0.95f),
        SkyGround: new(0.35f, 0.38f, 0.35f),
        Stars: false,
        Ambient: new(0.50f, 0.52f, 0.58f),
        SunColour: new(1.0f, 0.96f, 0.88f),
        SunIntensity: 0.75f,
        SunEuler: new(52, 35, 0),
        LampColour: new(0.80f, 0.80f, 0.76f),
        FloodlightsOn: false,
        Surroundings: new(0.40f, 0.50f, 0.32f),
        Apron: new(0.46f, 0.46f, 0.47f),
        Hills: new(0.47f, 0.58f, 0.56f),
        Skyline: new(0.58f, 0.66f, 0.76f));

    /// <summary>A floodlit night: dark sky with stars, bright lamps and the floodlights' light from every corner.</summary>
    public static PitchLook Night { get; } = new(
        "Night",
        GrassLight: new(0.28f, 0.52f, 0.22f),
        GrassDark: new(0.22f, 0.44f, 0.17f),
        Lines: new(0.95f, 0.96f, 0.97f),
        SkyTop: new(0.01f, 0.02f, 0.06f),
        SkyHorizon: new(0.08f, 0.10f, 0.18f),
        SkyGround: new(0.05f, 0.05f, 0.06f),
        Stars: true,
        // The dark sky sheds little light: the floodlights light the match (the "sun" is their faint fill).
        Ambient: new(0.13f, 0.14f, 0.18f),
        SunColour: new(0.85f, 0.88f, 1.0f),
        SunIntensity: 0.12f,
        SunEuler: new(70, -20, 0),
        LampColour: new(1.0f, 1.0f, 0.92f),
        FloodlightsOn: true,
        Surroundings: new(0.10f, 0.12f, 0.10f),
        Apron: new(0.14f, 0.14f, 0.15f),
        Hills: new(0.035f, 0.045f, 0.075f),
        Skyline: new(0.06f, 0.07f, 0.11f));

    /// <summary>The look for the day/night choice: 1 is night, anything else (0, or -1 for no choice) is day.</summary>
    public static PitchLook ForThemeIndex(int index) => index == 1 ? Night : Day;
}
