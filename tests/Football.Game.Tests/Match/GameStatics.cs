using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>Puts every process-wide value the match and the audio share back to its start-of-process value.</summary>
internal static class GameStatics
{
    public static void Reset() => ProcessStatics.ResetForTests();
}
