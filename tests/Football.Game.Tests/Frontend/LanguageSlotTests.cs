/*
 * Pins down how LanguageSlot turns stored keys into a slot number, a language name and an array
 * entry. The tests fill in-memory preferences directly, without a scene, and ask for the result.
 * The rules checked are that the presence of a key decides, that the first of en, ar, fr wins,
 * that English is the fallback, and that a changed store changes the answer at once.
 */
using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Tests.Frontend;

public sealed class LanguageSlotTests
{
    [Theory]
    [InlineData(new string[0], 0, "English")]
    [InlineData(new[] { "en" }, 0, "English")]
    [InlineData(new[] { "ar" }, 1, "Arabic")]
    [InlineData(new[] { "fr" }, 2, "French")]
    // Two keys (a store written by hand, or an old build): the keys are tested en, ar, fr.
    [InlineData(new[] { "fr", "ar" }, 1, "Arabic")]
    [InlineData(new[] { "fr", "en" }, 0, "English")]
    [InlineData(new[] { "ar", "en" }, 0, "English")]
    // Other keys, and the chosen marker alone, say nothing about the language.
    [InlineData(new[] { "Lang", "EN", "isMusicOn" }, 0, "English")]
    public void The_first_stored_key_in_the_order_en_ar_fr_names_the_slot(string[] keys, int slot, string name)
    {
        var prefs = new MemoryPreferences();
        // The order of storing is irrelevant: with fr stored before ar the answer is still 1,
        // because ar is tested first.
        foreach (var k in keys) prefs.SetInt(k, 1);
        Assert.Equal(slot, LanguageSlot.Current(prefs));
        Assert.Equal(name, LanguageSlot.CurrentName(prefs));
    }

    [Fact]
    public void The_slot_follows_every_change_of_the_same_preferences_and_each_store_answers_for_itself()
    {
        var prefs = new MemoryPreferences();
        var other = new MemoryPreferences();
        other.SetInt("fr", 1);
        Assert.Equal(LanguageSlot.English, LanguageSlot.Current(prefs));
        prefs.SetInt("ar", 1);
        Assert.Equal(LanguageSlot.Arabic, LanguageSlot.Current(prefs));
        // Asking the two stores in turn would expose an answer cached across stores.
        Assert.Equal(LanguageSlot.French, LanguageSlot.Current(other));
        Assert.Equal(LanguageSlot.Arabic, LanguageSlot.Current(prefs));
        prefs.SetInt("en", 1);
        Assert.Equal(LanguageSlot.English, LanguageSlot.Current(prefs));
        // ar was never removed, only outranked by en, so it decides again: slot 1.
        prefs.DeleteKey("en");
        Assert.Equal(LanguageSlot.Arabic, LanguageSlot.Current(prefs));
        prefs.DeleteAll();
        Assert.Equal(LanguageSlot.English, LanguageSlot.Current(prefs));
    }

    [Fact]
    public void A_key_counts_by_being_there_whatever_its_value()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("fr", 0);
        Assert.Equal(LanguageSlot.French, LanguageSlot.Current(prefs));
    }

    [Theory]
    [InlineData(3, 2, "c")]
    [InlineData(1, 2, "a")]  // too short: the first entry
    [InlineData(0, 1, null)] // empty: nothing
    [InlineData(3, -1, "a")]
    public void Picking_from_a_short_array_falls_back_to_its_first_entry(int length, int slot, string? expected)
    {
        // Length 1 gives only "a", so slot 2 lies outside and the result is "a"; length 0 gives an
        // empty array and null.
        var entries = new[] { "a", "b", "c" }.Take(length).ToArray();
        Assert.Equal(expected, LanguageSlot.Pick(entries, slot));
        Assert.Null(LanguageSlot.Pick<string>(null, 0));
    }
}
