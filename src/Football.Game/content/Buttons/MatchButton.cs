using Football.Game.Content.Texts;

namespace Football.Game.Content.Buttons;

/// <summary>The four on-screen action buttons of the match.</summary>
public enum MatchButton { Sprint, Pass, Shoot, Tackle }

/// <summary>The word on each button picture, by language slot ([0] English, [1] Arabic, [2] French).</summary>
public static class ButtonWords
{
    public static readonly IReadOnlyDictionary<MatchButton, string[]> Table = new Dictionary<MatchButton, string[]>
    {
        [MatchButton.Sprint] = GameTexts.Of("ButtonSprint"),
        [MatchButton.Pass] = GameTexts.Of("ButtonPass"),
        [MatchButton.Shoot] = GameTexts.Of("ButtonShoot"),
        [MatchButton.Tackle] = GameTexts.Of("ButtonTackle"),
    };

    public static string Of(MatchButton button, int slot) => Table[button][slot];
}
