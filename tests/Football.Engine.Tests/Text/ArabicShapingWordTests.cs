using static Football.Engine.Tests.Text.ArabicShapingAssert;

namespace Football.Engine.Tests.Text;

/// <summary>Letter forms and ligatures of real words; the expected glyphs are in drawing order (left to right).</summary>
public class ArabicShapingWordTests
{
    [Theory]
    // kaf initial, reh final, teh marbuta isolated (reh does not join forwards)
    [InlineData("كرة", "\uFE93\uFEAE\uFEDB")]
    // alef isolated, lam initial, qaf medial, dal final, meem isolated after dal
    [InlineData("القدم", "\uFEE1\uFEAA\uFED8\uFEDF\uFE8D")]
    // meem initial, beh medial, alef final, reh / alef / teh marbuta each isolated
    [InlineData("مباراة", "\uFE93\uFE8D\uFEAD\uFE8E\uFE92\uFEE3")]
    [InlineData("هدف", "\uFED1\uFEAA\uFEEB")]
    // lam-alef isolated ligature, ain initial, beh final
    [InlineData("لاعب", "\uFE90\uFECB\uFEFB")]
    [InlineData("الفريق", "\uFED6\uFEF3\uFEAE\uFED4\uFEDF\uFE8D")]
    // seen initial, lam-alef final ligature, meem isolated
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("لا", "\uFEFB")]
    // alef with hamza below isolated, lam initial, alef maksura final
    [InlineData("إلى", "\uFEF0\uFEDF\uFE87")]
    // alef isolated, beh initial, dal final, alef with hamza above isolated
    [InlineData("ابدأ", "\uFE83\uFEAA\uFE91\uFE8D")]
    // lam + alef with madda as an isolated ligature after alef, noon isolated
    [InlineData("الآن", "\uFEE5\uFEF5\uFE8D")]
    // two words: the first word is drawn on the right
    [InlineData("مرحبا بكم", "\uFEE2\uFEDC\uFE91 \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    public void Words_take_their_contextual_forms(string word, string expected) => Shapes(expected, word);

    [Theory]
    [InlineData("لآ", "\uFEF5")]
    [InlineData("لأ", "\uFEF7")]
    [InlineData("لإ", "\uFEF9")]
    [InlineData("لا", "\uFEFB")]
    [InlineData("بلآ", "\uFEF6\uFE91")]
    [InlineData("بلأ", "\uFEF8\uFE91")]
    [InlineData("بلإ", "\uFEFA\uFE91")]
    [InlineData("بلا", "\uFEFC\uFE91")]
    // alef before lam is not a ligature; lam before a non-alef is not either
    [InlineData("ال", "\uFEDD\uFE8D")]
    [InlineData("لب", "\uFE90\uFEDF")]
    public void Lam_and_alef_fuse_into_one_ligature(string input, string expected) => Shapes(expected, input);

    [Theory]
    // a lone letter is isolated
    [InlineData("ب", "\uFE8F")]
    [InlineData("م", "\uFEE1")]
    // tatweel joins on both sides and stays in the text
    [InlineData("بـ", "\u0640\uFE91")]
    [InlineData("ـب", "\uFE90\u0640")]
    [InlineData("ـبـ", "\u0640\uFE92\u0640")]
    // a tatweel between lam and alef stops the ligature but keeps both joined to it
    [InlineData("لـا", "\uFE8E\u0640\uFEDF")]
    // hamza never joins: the letters around it stand alone
    [InlineData("بءب", "\uFE8F\uFE80\uFE8F")]
    [InlineData("شيء", "\uFE80\uFEF2\uFEB7")]
    [InlineData("سماء", "\uFE80\uFE8E\uFEE4\uFEB3")]
    // a letter without presentation forms (tteh) stays as it is and breaks the join
    [InlineData("ب\u0679ب", "\uFE8F\u0679\uFE8F")]
    // zero-width non-joiner breaks the join and is not drawn; zero-width joiner forces it
    [InlineData("ب\u200Cب", "\uFE8F\uFE8F")]
    [InlineData("ب\u200D", "\uFE91")]
    // Persian letters from Presentation Forms-A: peh initial, farsi yeh medial, keheh final; gaf + lam
    [InlineData("پیک", "\uFB8F\uFBFF\uFB58")]
    [InlineData("گل", "\uFEDE\uFB94")]
    [InlineData("چ", "\uFB7A")]
    [InlineData("ـژ", "\uFB8B\u0640")]
    public void Joining_rules_for_single_letters_tatweel_and_hamza(string input, string expected) => Shapes(expected, input);

    [Theory]
    // fatha, sukun, fatha, tanween fath: each mark stays right after its (reversed) letter
    [InlineData("مَرْحَبًا", true, "\uFE8E\uFE92\u064B\uFEA3\u064E\uFEAE\u0652\uFEE3\u064E")]
    [InlineData("مَرْحَبًا", false, "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    // a mark between lam and alef follows the ligature
    [InlineData("سَلَامٌ", true, "\uFEE1\u064C\uFEFC\u064E\uFEB3\u064E")]
    [InlineData("سَلَامٌ", false, "\uFEE1\uFEFC\uFEB3")]
    // superscript alef is a vowel mark too
    [InlineData("هٰذا", true, "\uFE8D\uFEAC\uFEEB\u0670")]
    [InlineData("هٰذا", false, "\uFE8D\uFEAC\uFEEB")]
    // shadda and kasra stacked on one letter keep their order
    [InlineData("\u0628\u0650\u0651\u0628", true, "\uFE90\uFE91\u0650\u0651")]
    public void Vowel_marks_are_transparent_and_kept_or_dropped(string input, bool keep, string expected) =>
        Shapes(expected, input, keepVowelMarks: keep);

    // Walks the basic letters hamza..yeh in code order: Presentation Forms-B gives each one the next slots
    // from U+FE80 (one for hamza, two for right-joining, four for dual-joining letters), ending at U+FEF4.
    [Fact]
    public void Every_basic_letter_takes_its_forms_from_the_block_in_order()
    {
        var rightJoining = new HashSet<int> { 0x0622, 0x0623, 0x0624, 0x0625, 0x0627, 0x0629, 0x062F, 0x0630, 0x0631, 0x0632, 0x0648, 0x0649 };
        int slot = 0xFE80;
        for (int letter = 0x0621; letter <= 0x064A; letter++)
        {
            if (letter >= 0x063B && letter <= 0x0640) continue;
            string s = char.ConvertFromUtf32(letter);
            Shapes(char.ConvertFromUtf32(slot), s);
            if (letter == 0x0621) { slot += 1; continue; }
            Shapes($"{(char)(slot + 1)}\u0640", "\u0640" + s);
            if (rightJoining.Contains(letter))
            {
                Shapes($"\u0640{(char)slot}", s + "\u0640");
                slot += 2;
                continue;
            }
            Shapes($"\u0640{(char)(slot + 2)}", s + "\u0640");
            Shapes($"\u0640{(char)(slot + 3)}\u0640", "\u0640" + s + "\u0640");
            slot += 4;
        }
        Assert.Equal(0xFEF5, slot);
    }
}
