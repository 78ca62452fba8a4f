using System.Globalization;
using System.Text;

namespace Football.Engine;

/// <summary>Small character tests and code-point helpers shared by the Arabic shaping steps.</summary>
internal static class ArabicText
{
    /// <summary>Arabic letters, marks, digits and presentation forms: text with none of these is left alone.</summary>
    public static bool IsArabic(int c) =>
        (c >= 0x0600 && c <= 0x06FF)
        || (c >= 0x0750 && c <= 0x077F)
        || (c >= 0x08A0 && c <= 0x08FF)
        || (c >= 0xFB50 && c <= 0xFDFF)
        || (c >= 0xFE70 && c <= 0xFEFC);

    public static bool ContainsArabic(string text)
    {
        foreach (char c in text)
            if (IsArabic(c)) return true;
        return false;
    }

    /// <summary>The harakat (fatha, damma, kasra, tanween, shadda, sukun...) and the superscript alef.</summary>
    public static bool IsVowelMark(int c) => (c >= 0x064B && c <= 0x065F) || c == 0x0670;

    /// <summary>Combining marks and invisible format characters: they sit on a letter and never break a join.</summary>
    public static bool IsCombiningOrFormat(int c)
    {
        if (c < 0 || c > 0x10FFFF || (c >= 0xD800 && c <= 0xDFFF)) return false;
        var cat = CharUnicodeInfo.GetUnicodeCategory(c);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;
    }

    /// <summary>A combining mark that belongs to the character before it.</summary>
    public static bool IsCombiningMark(int c)
    {
        if (c < 0 || c > 0x10FFFF || (c >= 0xD800 && c <= 0xDFFF)) return false;
        var cat = CharUnicodeInfo.GetUnicodeCategory(c);
        return cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
    }

    /// <summary>The code points of a string; a lone surrogate is kept as it is rather than replaced.</summary>
    public static List<int> CodePoints(string text)
    {
        var list = new List<int>(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                list.Add(char.ConvertToUtf32(c, text[i + 1]));
                i++;
            }
            else list.Add(c);
        }
        return list;
    }

    public static void Append(StringBuilder sb, int codePoint)
    {
        if (codePoint < 0x10000) sb.Append((char)codePoint);
        else sb.Append(char.ConvertFromUtf32(codePoint));
    }
}
