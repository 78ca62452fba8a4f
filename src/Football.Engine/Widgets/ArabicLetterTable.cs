namespace Football.Engine;

/// <summary>How a character joins its neighbours when Arabic is shaped.</summary>
internal enum ArabicJoiningType
{
    /// <summary>Breaks the join on both sides (space, punctuation, Latin, digits, hamza).</summary>
    NonJoining,
    /// <summary>Joins only the letter before it (alef, dal, ra, waw...).</summary>
    RightJoining,
    /// <summary>Joins both sides (beh, seen, lam...).</summary>
    DualJoining,
    /// <summary>Makes both neighbours join without changing itself (tatweel, zero-width joiner).</summary>
    JoinCausing,
    /// <summary>Skipped when looking for neighbours (vowel marks and other combining marks).</summary>
    Transparent,
}

/// <summary>The presentation forms of one letter; a right-joining letter has no initial or medial form (0).</summary>
internal readonly record struct ArabicLetterForms(int Isolated, int Final, int Initial, int Medial)
{
    public ArabicJoiningType Joining =>
        Initial != 0 ? ArabicJoiningType.DualJoining
        : Final != 0 ? ArabicJoiningType.RightJoining
        : ArabicJoiningType.NonJoining;
}

/// <summary>
/// The letters we draw in joined forms: each row is the letter and its isolated, final, initial and medial
/// forms (Arabic Presentation Forms-B, plus a few Persian/Urdu letters from Presentation Forms-A that
/// DejaVu Sans draws). Letters missing here keep their own code point and do not join.
/// </summary>
internal static class ArabicLetterTable
{
    public const int Lam = 0x0644;
    public const int Tatweel = 0x0640;
    public const int ZeroWidthJoiner = 0x200D;
    public const int ZeroWidthNonJoiner = 0x200C;

    // letter, isolated, final, initial, medial (0 = no such form)
    private static readonly int[,] Rows =
    {
        { 0x0621, 0xFE80, 0,      0,      0      }, // hamza: alone, never joins
        { 0x0622, 0xFE81, 0xFE82, 0,      0      }, // alef with madda above
        { 0x0623, 0xFE83, 0xFE84, 0,      0      }, // alef with hamza above
        { 0x0624, 0xFE85, 0xFE86, 0,      0      }, // waw with hamza above
        { 0x0625, 0xFE87, 0xFE88, 0,      0      }, // alef with hamza below
        { 0x0626, 0xFE89, 0xFE8A, 0xFE8B, 0xFE8C }, // yeh with hamza above
        { 0x0627, 0xFE8D, 0xFE8E, 0,      0      }, // alef
        { 0x0628, 0xFE8F, 0xFE90, 0xFE91, 0xFE92 }, // beh
        { 0x0629, 0xFE93, 0xFE94, 0,      0      }, // teh marbuta
        { 0x062A, 0xFE95, 0xFE96, 0xFE97, 0xFE98 }, // teh
        { 0x062B, 0xFE99, 0xFE9A, 0xFE9B, 0xFE9C }, // theh
        { 0x062C, 0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0 }, // jeem
        { 0x062D, 0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4 }, // hah
        { 0x062E, 0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8 }, // khah
        { 0x062F, 0xFEA9, 0xFEAA, 0,      0      }, // dal
        { 0x0630, 0xFEAB, 0xFEAC, 0,      0      }, // thal
        { 0x0631, 0xFEAD, 0xFEAE, 0,      0      }, // reh
        { 0x0632, 0xFEAF, 0xFEB0, 0,      0      }, // zain
        { 0x0633, 0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4 }, // seen
        { 0x0634, 0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8 }, // sheen
        { 0x0635, 0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC }, // sad
        { 0x0636, 0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0 }, // dad
        { 0x0637, 0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4 }, // tah
        { 0x0638, 0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8 }, // zah
        { 0x0639, 0xFEC9, 0xFECA, 0xFECB, 0xFECC }, // ain
        { 0x063A, 0xFECD, 0xFECE, 0xFECF, 0xFED0 }, // ghain
        { 0x0641, 0xFED1, 0xFED2, 0xFED3, 0xFED4 }, // feh
        { 0x0642, 0xFED5, 0xFED6, 0xFED7, 0xFED8 }, // qaf
        { 0x0643, 0xFED9, 0xFEDA, 0xFEDB, 0xFEDC }, // kaf
        { 0x0644, 0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0 }, // lam
        { 0x0645, 0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4 }, // meem
        { 0x0646, 0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8 }, // noon
        { 0x0647, 0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC }, // heh
        { 0x0648, 0xFEED, 0xFEEE, 0,      0      }, // waw
        { 0x0649, 0xFEEF, 0xFEF0, 0,      0      }, // alef maksura
        { 0x064A, 0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4 }, // yeh
        { 0x067E, 0xFB56, 0xFB57, 0xFB58, 0xFB59 }, // peh
        { 0x0686, 0xFB7A, 0xFB7B, 0xFB7C, 0xFB7D }, // tcheh
        { 0x0698, 0xFB8A, 0xFB8B, 0,      0      }, // jeh
        { 0x06A4, 0xFB6A, 0xFB6B, 0xFB6C, 0xFB6D }, // veh
        { 0x06A9, 0xFB8E, 0xFB8F, 0xFB90, 0xFB91 }, // keheh
        { 0x06AF, 0xFB92, 0xFB93, 0xFB94, 0xFB95 }, // gaf
        { 0x06CC, 0xFBFC, 0xFBFD, 0xFBFE, 0xFBFF }, // farsi yeh
    };

    // alef that fuses with a lam before it, isolated ligature, final ligature
    private static readonly int[,] LamAlefRows =
    {
        { 0x0622, 0xFEF5, 0xFEF6 }, // lam + alef with madda above
        { 0x0623, 0xFEF7, 0xFEF8 }, // lam + alef with hamza above
        { 0x0625, 0xFEF9, 0xFEFA }, // lam + alef with hamza below
        { 0x0627, 0xFEFB, 0xFEFC }, // lam + alef
    };

    private static readonly Dictionary<int, ArabicLetterForms> Letters = BuildLetters();
    private static readonly Dictionary<int, (int Isolated, int Final)> LamAlefs = BuildLamAlefs();

    public static bool TryGetForms(int codePoint, out ArabicLetterForms forms) =>
        Letters.TryGetValue(codePoint, out forms);

    /// <summary>The lam-alef ligature for a lam followed by <paramref name="alef"/>, if there is one.</summary>
    public static bool TryGetLamAlef(int alef, out (int Isolated, int Final) ligature) =>
        LamAlefs.TryGetValue(alef, out ligature);

    public static ArabicJoiningType JoiningOf(int codePoint)
    {
        if (Letters.TryGetValue(codePoint, out var forms)) return forms.Joining;
        if (codePoint == Tatweel || codePoint == ZeroWidthJoiner) return ArabicJoiningType.JoinCausing;
        if (codePoint == ZeroWidthNonJoiner) return ArabicJoiningType.NonJoining;
        return ArabicText.IsCombiningOrFormat(codePoint) ? ArabicJoiningType.Transparent : ArabicJoiningType.NonJoining;
    }

    private static Dictionary<int, ArabicLetterForms> BuildLetters()
    {
        var map = new Dictionary<int, ArabicLetterForms>();
        for (int r = 0; r < Rows.GetLength(0); r++)
            map[Rows[r, 0]] = new ArabicLetterForms(Rows[r, 1], Rows[r, 2], Rows[r, 3], Rows[r, 4]);
        return map;
    }

    private static Dictionary<int, (int, int)> BuildLamAlefs()
    {
        var map = new Dictionary<int, (int, int)>();
        for (int r = 0; r < LamAlefRows.GetLength(0); r++)
            map[LamAlefRows[r, 0]] = (LamAlefRows[r, 1], LamAlefRows[r, 2]);
        return map;
    }
}
