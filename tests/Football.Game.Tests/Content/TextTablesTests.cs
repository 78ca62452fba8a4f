/*
 * Checks that the English, Arabic and French tables hold the same keys with readable values, and
 * that lookups through GameTexts, MenuTexts and ButtonKeys give those values back. The tests only
 * read static tables, so they need no setup.
 */
using Football.Game.Broadcast;
using Football.Game.Content.Texts;
using Football.Game.Screens;

namespace Football.Game.Tests.Content;

/// <summary>The three language tables and their lookup.</summary>
public sealed class TextTablesTests
{
    [Fact]
    public void Every_text_is_in_all_three_tables_and_none_is_empty()
    {
        // Sets are compared, so entries may stand in a different order in each table, but a key
        // added to one must be added to the other two.
        var keys = English.Texts.Keys.ToHashSet();
        Assert.Equal(keys, Arabic.Texts.Keys.ToHashSet());
        Assert.Equal(keys, French.Texts.Keys.ToHashSet());
        foreach (var table in GameTexts.Tables)
            Assert.All(table, e => Assert.False(string.IsNullOrWhiteSpace(e.Value), e.Key));
        // Arabic texts are written in Arabic letters, apart from the few that read the same everywhere.
        Assert.All(Arabic.Texts.Where(e => e.Key != "Vs"), e => Assert.Contains(e.Value, c => c is >= '\u0600' and <= '\u06FF'));
    }

    [Theory]
    [InlineData("HalfTime", "HALF TIME", "MI-TEMPS")]
    [InlineData("KeySpace", "Space", "Espace")]
    [InlineData("KeyEnter", "Enter", "Entrée")]
    [InlineData("KeyEscape", "Esc", "Échap")]
    [InlineData("ChooseTeam", "Choose your team", "Choisissez votre équipe")]
    public void A_key_gives_its_English_Arabic_French_triple(string key, string english, string french)
    {
        var triple = GameTexts.Of(key);
        // The triple runs English, Arabic, French. The Arabic is read from its own table, so this
        // line checks its slot and not its wording.
        Assert.Equal([english, Arabic.Texts[key], french], triple);
        Assert.Equal(french, GameTexts.Of(key, LanguageSlot.French));
    }

    [Fact]
    public void The_menu_texts_and_the_key_names_read_from_the_tables_and_an_unknown_key_reads_as_itself()
    {
        Assert.Equal(GameTexts.Of("KickOff"), MenuTexts.KickOff);
        Assert.Equal("Entrée", ButtonKeys.KeyName(Engine.KeyCode.Return, LanguageSlot.French));
        Assert.Equal("K", ButtonKeys.KeyName(Engine.KeyCode.K, LanguageSlot.Arabic));
        Assert.Equal(["NoSuchText", "NoSuchText", "NoSuchText"], GameTexts.Of("NoSuchText"));
    }
}
