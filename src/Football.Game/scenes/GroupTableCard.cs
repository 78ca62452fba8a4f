/*
 * Draws the standings as one static card, built from top to bottom. Build takes the rows from
 * CupGroupStage.UserTable, sizes the card by their count, then places a title band, a line of
 * column heads, one line per team and a note under the card. Column gives heads and numbers the
 * same slots, and Shaped readies the title and heads for Arabic.
 */
using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Match;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// The user's group table on the groups screen of a tournament cup in progress: a line per team in order
/// (flag, name, played, won, drawn, lost, goals for and against, points), the user's line in gold, the first
/// two marked as going through. Laid out left to right; the kit mirrors it for a right-to-left language.
/// </summary>
public static class GroupTableCard
{
    public const string Name = "GroupTable";

    /// <summary>
    /// Fractions of the screen. HeaderHeight serves both the title band and the line of column
    /// heads.
    /// </summary>
    private const float Left = 0.12f, Width = 0.76f, Top = 0.14f, HeaderHeight = 0.08f, RowHeight = 0.1f;
    private const float NumbersFrom = 0.5f, NumberWidth = 0.052f;

    public static void Build(GameObject parent, IPreferences prefs, int user)
    {
        var card = parent.CreateChild(Name);
        var rows = CupGroupStage.UserTable(prefs, user, card.runtime.Log);
        // Two header heights plus the rows: four teams give 0.16 + 0.4 = 0.56, so the card ends at
        // 0.70 and the note starts at 0.71.
        float height = HeaderHeight * 2 + RowHeight * rows.Count;
        CupScreens.Box(card, "Card", new Rect(Left, Top, Width, height), CupScreens.Card, 2);
        CupScreens.Box(card, "Header", new Rect(Left, Top, Width, HeaderHeight), CupScreens.Gold, 3);
        string title = string.Format(System.Globalization.CultureInfo.InvariantCulture, GameTexts.Of("GroupTableTitle", LanguageSlot.Current(prefs)),
            Football.Game.Content.Teams.TeamTable.Group(user));
        CupScreens.Label(card, "Title", Shaped(prefs, title), new Rect(Left, Top, Width, HeaderHeight), 26, CupScreens.Dark, 4);

        float headY = Top + HeaderHeight;
        // One text holds the heads, split at '|'. Their order must match the numbers array below,
        // since the two are paired only by column index.
        string[] heads = GameTexts.Of("GroupTableHeads", LanguageSlot.Current(prefs)).Split('|');
        for (int c = 0; c < heads.Length; c++)
            CupScreens.Label(card, "Head " + c, Shaped(prefs, heads[c]), Column(c, headY, HeaderHeight), 16, CupScreens.Gold, 4);

        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            // The first row starts at 0.14 + 0.08 + 0.08 = 0.30, each later one 0.1 lower.
            float y = headY + HeaderHeight + i * RowHeight;
            bool mine = r.Team == user;
            var ink = mine ? CupScreens.Gold : CupScreens.Ink;
            // The mark goes by position in the list, not by points, so it relies on UserTable
            // returning the teams in table order.
            if (i < CupRules.Tournament.GroupQualifiers)
                CupScreens.Box(card, "Through " + i, new Rect(Left, y + 0.01f, 0.008f, RowHeight - 0.02f), ShootoutBoard.Scored, 4);
            CupScreens.Label(card, "Place " + i, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Rect(Left + 0.01f, y, 0.04f, RowHeight), 20, ink, 4);
            CupScreens.Picture(card, "Flag " + r.Team, CupScreens.Flag(r.Team), new Rect(Left + 0.055f, y + 0.02f, 0.055f, RowHeight - 0.04f), 4);
            CupScreens.Label(card, "Name " + r.Team, CupScreens.TeamName(prefs, r.Team), new Rect(Left + 0.125f, y, 0.25f, RowHeight), mine ? 22 : 20,
                ink, 4, TextAnchor.MiddleLeft);
            // Same order as the heads; the last entry, the points, is drawn larger.
            int[] numbers = [r.Played, r.Won, r.Drawn, r.Lost, r.GoalsFor, r.GoalsAgainst, r.Points];
            for (int c = 0; c < numbers.Length; c++)
                CupScreens.Label(card, $"Cell {i} {c}", numbers[c].ToString(System.Globalization.CultureInfo.InvariantCulture), Column(c, y, RowHeight),
                    c == numbers.Length - 1 ? 24 : 20, ink, 4);
        }
        CupScreens.Label(card, "Through", CupScreens.Say(prefs, GameTexts.Of("GroupThrough")),
            new Rect(Left, Top + height + 0.01f, Width, 0.06f), 18, CupScreens.Ink, 4);
    }

    /// <summary>
    /// Seven columns end at 0.5 + 7 * 0.052 = 0.864, inside the card's right edge at 0.88; an
    /// eighth would cross it.
    /// </summary>
    private static Rect Column(int c, float y, float h) => new(NumbersFrom + c * NumberWidth, y, NumberWidth, h);

    /// <summary>
    /// Text in other languages passes unchanged, and so does Arabic text when Shape returns null.
    /// </summary>
    private static string Shaped(IPreferences prefs, string text) =>
        LanguageSlot.Current(prefs) == LanguageSlot.Arabic ? ArabicShaping.Shape(text, false, false) ?? text : text;
}
