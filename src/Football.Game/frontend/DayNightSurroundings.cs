using Football.Engine;
using Football.Game.Content.Stadium;

namespace Football.Game.Frontend;

/// <summary>
/// On the world round the stadium: when the match starts, gives the fields, the town and the hills the colours
/// of the chosen pitch's time of day (<see cref="ButtonAction._matchDayNightThemeIndex"/>: 1 night, else day),
/// as the ground and the sky get theirs.
/// </summary>
public class DayNightSurroundings : Behaviour
{
    protected override void Start() => Skyline.Apply(gameObject, PitchLook.ForThemeIndex(ButtonAction._matchDayNightThemeIndex));
}
