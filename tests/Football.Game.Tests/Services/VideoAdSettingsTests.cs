/*
 * Covers reading of the video ad settings: the shipped file through Load, JSON text through Parse
 * and the seven-digit rule through IsGameId, with an empty EngineLog as the sign that reading
 * raised no complaint.
 */
using Football.Engine;
using Football.Game.Services;

namespace Football.Game.Tests.Services;

public sealed class VideoAdSettingsTests
{
    [Fact]
    public void The_build_ships_its_settings_file_beside_the_program_with_two_identifiers_of_7_digits()
    {
        var log = new EngineLog();
        var settings = VideoAdSettings.Load(VideoAdSettings.DefaultPath, log);

        Assert.Empty(log.Lines);
        Assert.True(VideoAdSettings.IsGameId(settings.GameID_Android));
        Assert.True(VideoAdSettings.IsGameId(settings.GameID_iOS));
        // Two equal identifiers would pass both checks above, so this catches one value used for
        // both platforms.
        Assert.NotEqual(settings.GameID_Android, settings.GameID_iOS);
    }

    [Theory]
    [InlineData("0000000", true)]
    [InlineData("1234567", true)]
    [InlineData("123456", false)]
    [InlineData("12345678", false)]
    [InlineData("12345a7", false)]
    [InlineData("١٢٣٤٥٦٧", false)] // digits, but not the ASCII ones a network expects
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_game_identifier_is_seven_ASCII_digits(string? id, bool valid) =>
        Assert.Equal(valid, VideoAdSettings.IsGameId(id));

    [Fact]
    public void Identifiers_are_trimmed_and_unknown_keys_are_ignored()
    {
        var log = new EngineLog();
        // The padded value is nine characters long and must come back as seven; the numeric "note"
        // must not add a log line.
        var s = VideoAdSettings.Parse("""{ "GameID_Android": " 1111111 ", "GameID_iOS": "2222222", "note": 1 }""", "test", log);
        Assert.Equal(new VideoAdSettings("1111111", "2222222"), s);
        Assert.Empty(log.Lines);
    }
}
