namespace Football.Game.Content.Buttons;

/// <summary>The four on-screen action buttons of the match.</summary>
public enum MatchButton { Sprint, Pass, Shoot, Tackle }

/// <summary>The word on each button picture, by language slot ([0] English, [1] Arabic, [2] French).</summary>
public static class ButtonWords
{
    public static readonly IReadOnlyDictionary<MatchButton, string[]> Table = new Dictionary<MatchButton, string[]>
    {
        [MatchButton.Sprint] = ["SPRINT", "سرعة", "SPRINT"],
        [MatchButton.Pass] = ["PASS", "تمرير", "PASSE"],
        [MatchButton.Shoot] = ["SHOOT", "تسديد", "TIR"],
        [MatchButton.Tackle] = ["TACKLE", "عرقلة", "TACLE"],
    };

    public static string Of(MatchButton button, int slot) => Table[button][slot];
}
