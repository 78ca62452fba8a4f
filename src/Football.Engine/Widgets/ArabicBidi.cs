using System.Globalization;
using System.Text;

namespace Football.Engine;

/// <summary>
/// Puts one shaped line into visual (left-to-right drawing) order as a right-to-left paragraph: Arabic is
/// reversed, Latin words and numbers keep their own order, and the runs are laid out from the right.
/// Works on clusters (a character and the marks after it), so every mark stays right after its letter.
/// A cut-down bidirectional algorithm: one paragraph level, no embeddings, simple bracket mirroring.
/// </summary>
internal static class ArabicBidi
{
    private enum Dir { L, R, EN, AN, ES, CS, ET, NSM, ON }

    // Characters that take the opposite glyph when they sit in right-to-left text.
    private static readonly Dictionary<int, int> Mirrors = new()
    {
        ['('] = ')', [')'] = '(', ['['] = ']', [']'] = '[', ['{'] = '}', ['}'] = '{',
        ['<'] = '>', ['>'] = '<', ['\u00AB'] = '\u00BB', ['\u00BB'] = '\u00AB',
        ['\u2039'] = '\u203A', ['\u203A'] = '\u2039',
    };

    // Invisible controls that only steer joining or direction: used, then left out of the drawn text.
    private static readonly HashSet<int> Dropped = new() { 0x200B, 0x200C, 0x200D, 0x200E, 0x200F, 0x061C, 0x2060, 0xFEFF };

    public static string ToVisual(IReadOnlyList<int> line)
    {
        var clusters = Clusters(line);
        int n = clusters.Count;
        var types = new Dir[n];
        for (int i = 0; i < n; i++)
        {
            var t = Classify(line[clusters[i].Start]);
            types[i] = t == Dir.NSM ? Dir.R : t; // a mark opening the line takes the paragraph's direction
        }
        ResolveWeak(types);
        var levels = ResolveLevels(types);

        var order = new int[n];
        for (int i = 0; i < n; i++) order[i] = i;
        for (int i = 0; i < n;)
        {
            if (levels[i] != 2) { i++; continue; }
            int end = i;
            while (end < n && levels[end] == 2) end++;
            Array.Reverse(order, i, end - i);
            i = end;
        }
        Array.Reverse(order);

        var sb = new StringBuilder(line.Count);
        foreach (int ci in order)
        {
            var (start, count) = clusters[ci];
            for (int k = start; k < start + count; k++)
            {
                int c = line[k];
                if (Dropped.Contains(c)) continue;
                if (k == start && levels[ci] == 1 && Mirrors.TryGetValue(c, out int mirrored)) c = mirrored;
                ArabicText.Append(sb, c);
            }
        }
        return sb.ToString();
    }

    private static List<(int Start, int Count)> Clusters(IReadOnlyList<int> line)
    {
        var clusters = new List<(int Start, int Count)>(line.Count);
        for (int i = 0; i < line.Count; i++)
        {
            if (clusters.Count > 0 && ArabicText.IsCombiningMark(line[i]))
            {
                var last = clusters[^1];
                clusters[^1] = (last.Start, last.Count + 1);
            }
            else clusters.Add((i, 1));
        }
        return clusters;
    }

    private static Dir Classify(int c)
    {
        if (c >= '0' && c <= '9') return Dir.EN;
        if (c is '+' or '-' or 0x2212) return Dir.ES;
        if (c is ',' or '.' or '/' or ':' or 0x00A0 or 0x060C or 0x202F) return Dir.CS;
        if (c is '#' or '$' or '%' or 0x00B0 or 0x00B1 or 0x066A or 0x2030) return Dir.ET;
        if ((c >= 0x0660 && c <= 0x0669) || c is 0x066B or 0x066C || (c >= 0x0600 && c <= 0x0605)) return Dir.AN;
        if (c >= 0x06F0 && c <= 0x06F9) return Dir.EN;
        if (c == 0x200E) return Dir.L;
        if (c is 0x200F or 0x061C) return Dir.R;
        if (ArabicText.IsCombiningMark(c)) return Dir.NSM;
        if ((c >= 0x0590 && c <= 0x08FF) || (c >= 0xFB1D && c <= 0xFDFF) || (c >= 0xFE70 && c <= 0xFEFC)) return Dir.R;
        if (c < 0 || c > 0x10FFFF || (c >= 0xD800 && c <= 0xDFFF)) return Dir.ON;
        return CharUnicodeInfo.GetUnicodeCategory(c) switch
        {
            UnicodeCategory.CurrencySymbol => Dir.ET,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber => Dir.L,
            _ => Dir.ON,
        };
    }

    /// <summary>Numbers after Arabic become Arabic numbers, separators inside numbers join them, and
    /// numbers after a Latin word read as Latin.</summary>
    private static void ResolveWeak(Dir[] t)
    {
        int n = t.Length;
        var lastStrong = Dir.R;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is Dir.L or Dir.R) lastStrong = t[i];
            else if (t[i] == Dir.EN && lastStrong == Dir.R) t[i] = Dir.AN;
        }
        for (int i = 1; i < n - 1; i++)
        {
            if (t[i] == Dir.ES && t[i - 1] == Dir.EN && t[i + 1] == Dir.EN) t[i] = Dir.EN;
            else if (t[i] == Dir.CS && (t[i - 1] is Dir.EN or Dir.AN) && t[i + 1] == t[i - 1]) t[i] = t[i - 1];
        }
        for (int i = 0; i < n;)
        {
            if (t[i] != Dir.ET) { i++; continue; }
            int end = i;
            while (end < n && t[end] == Dir.ET) end++;
            if ((i > 0 && t[i - 1] == Dir.EN) || (end < n && t[end] == Dir.EN))
                for (int k = i; k < end; k++) t[k] = Dir.EN;
            i = end;
        }
        lastStrong = Dir.R;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is Dir.ES or Dir.CS or Dir.ET) t[i] = Dir.ON;
            if (t[i] is Dir.L or Dir.R) lastStrong = t[i];
            else if (t[i] == Dir.EN && lastStrong == Dir.L) t[i] = Dir.L;
        }
    }

    /// <summary>Level 1 for right-to-left, 2 for left-to-right and numbers. Neutrals take the direction
    /// on both sides when it agrees (numbers count as right-to-left), else the paragraph's.</summary>
    private static int[] ResolveLevels(Dir[] t)
    {
        int n = t.Length;
        var levels = new int[n];
        for (int i = 0; i < n;)
        {
            if (t[i] != Dir.ON)
            {
                levels[i] = t[i] == Dir.R ? 1 : 2;
                i++;
                continue;
            }
            int end = i;
            while (end < n && t[end] == Dir.ON) end++;
            bool before = i > 0 && t[i - 1] == Dir.L;
            bool after = end < n && t[end] == Dir.L;
            int level = before && after ? 2 : 1;
            for (int k = i; k < end; k++) levels[k] = level;
            i = end;
        }
        return levels;
    }
}
