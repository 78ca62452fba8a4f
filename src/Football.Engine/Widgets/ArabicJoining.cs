namespace Football.Engine;

/// <summary>
/// Picks each letter's contextual form (isolated, initial, medial, final) and fuses lam with a following
/// alef, working on the text in reading order. Marks are skipped when looking for neighbours and stay where
/// they are; characters without forms come out unchanged.
/// </summary>
internal static class ArabicJoining
{
    public static List<int> Apply(IReadOnlyList<int> text)
    {
        var result = new List<int>(text.Count);
        for (int i = 0; i < text.Count; i++)
        {
            int c = text[i];
            if (!ArabicLetterTable.TryGetForms(c, out var forms) || forms.Joining == ArabicJoiningType.NonJoining)
            {
                result.Add(forms.Isolated != 0 ? forms.Isolated : c);
                continue;
            }

            bool joinsBefore = JoinsTowardsNext(text, PreviousSolid(text, i));
            int next = NextSolid(text, i);

            if (c == ArabicLetterTable.Lam && next >= 0 && ArabicLetterTable.TryGetLamAlef(text[next], out var ligature))
            {
                // The ligature takes the lam's place; marks between lam and alef follow it, and the
                // alef's own marks follow naturally on the next turns of the loop.
                result.Add(joinsBefore ? ligature.Final : ligature.Isolated);
                for (int m = i + 1; m < next; m++) result.Add(text[m]);
                i = next;
                continue;
            }

            bool joinsAfter = forms.Joining == ArabicJoiningType.DualJoining && JoinsTowardsPrevious(text, next);
            result.Add((joinsBefore, joinsAfter) switch
            {
                (true, true) => forms.Medial,
                (true, false) => forms.Final,
                (false, true) => forms.Initial,
                _ => forms.Isolated,
            });
        }
        return result;
    }

    /// <summary>The nearest earlier character that is not a mark, or -1.</summary>
    private static int PreviousSolid(IReadOnlyList<int> text, int i)
    {
        for (int j = i - 1; j >= 0; j--)
            if (ArabicLetterTable.JoiningOf(text[j]) != ArabicJoiningType.Transparent) return j;
        return -1;
    }

    /// <summary>The nearest later character that is not a mark, or -1.</summary>
    private static int NextSolid(IReadOnlyList<int> text, int i)
    {
        for (int j = i + 1; j < text.Count; j++)
            if (ArabicLetterTable.JoiningOf(text[j]) != ArabicJoiningType.Transparent) return j;
        return -1;
    }

    private static bool JoinsTowardsNext(IReadOnlyList<int> text, int index) =>
        index >= 0 && ArabicLetterTable.JoiningOf(text[index]) is ArabicJoiningType.DualJoining or ArabicJoiningType.JoinCausing;

    private static bool JoinsTowardsPrevious(IReadOnlyList<int> text, int index) =>
        index >= 0 && ArabicLetterTable.JoiningOf(text[index])
            is ArabicJoiningType.DualJoining or ArabicJoiningType.RightJoining or ArabicJoiningType.JoinCausing;
}
