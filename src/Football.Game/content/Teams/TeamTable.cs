using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Teams;

/// <summary>
/// The 32 national teams, by team index. Four consecutive teams make each cup group, "A" (0-3) to "H"
/// (28-31); the default team of each language falls on a fitting one: 9 English, 24 Arabic, 10 French.
/// </summary>
public static class TeamTable
{
    public const int Count = 32;
    public const int DefaultEnglish = 9, DefaultArabic = 24, DefaultFrench = 10;

    public static IReadOnlyList<Team> Teams { get; } = Build();

    /// <summary>The team of an index (wrapped into 0-31, so a damaged index still names a team).</summary>
    public static Team At(int index) => Teams[((index % Count) + Count) % Count];

    /// <summary>The group letter of a team: "A" for 0-3 ... "H" for 28-31.</summary>
    public static string Group(int index) => ((char)('A' + ((((index % Count) + Count) % Count) / 4))).ToString();

    /// <summary>The names of every team in one language slot, by team index.</summary>
    public static string[] Names(int slot) => Teams.Select(t => t.Name(slot)).ToArray();

    private static Team[] Build()
    {
        // English, Arabic, French.
        (string En, string Ar, string Fr)[] names =
        [
            ("Brazil", "البرازيل", "Brésil"), ("Argentina", "الأرجنتين", "Argentine"),
            ("Uruguay", "الأوروغواي", "Uruguay"), ("Colombia", "كولومبيا", "Colombie"),
            ("Germany", "ألمانيا", "Allemagne"), ("Netherlands", "هولندا", "Pays-Bas"),
            ("Belgium", "بلجيكا", "Belgique"), ("Denmark", "الدنمارك", "Danemark"),
            ("Spain", "إسبانيا", "Espagne"), ("England", "إنجلترا", "Angleterre"),
            ("France", "فرنسا", "France"), ("Portugal", "البرتغال", "Portugal"),
            ("Italy", "إيطاليا", "Italie"), ("Croatia", "كرواتيا", "Croatie"),
            ("Switzerland", "سويسرا", "Suisse"), ("Sweden", "السويد", "Suède"),
            ("United States", "الولايات المتحدة", "États-Unis"), ("Mexico", "المكسيك", "Mexique"),
            ("Canada", "كندا", "Canada"), ("Chile", "تشيلي", "Chili"),
            ("Japan", "اليابان", "Japon"), ("South Korea", "كوريا الجنوبية", "Corée du Sud"),
            ("Iran", "إيران", "Iran"), ("Qatar", "قطر", "Qatar"),
            ("Morocco", "المغرب", "Maroc"), ("Egypt", "مصر", "Égypte"),
            ("Algeria", "الجزائر", "Algérie"), ("Tunisia", "تونس", "Tunisie"),
            ("Senegal", "السنغال", "Sénégal"), ("Nigeria", "نيجيريا", "Nigeria"),
            ("Ghana", "غانا", "Ghana"), ("Cameroon", "الكاميرون", "Cameroun"),
        ];
        // A first cut until every flag and kit is designed: two-colour stripes from a hue per team.
        return names.Select((n, i) =>
        {
            var a = Hue(i * 0.137f);
            var b = Hue(i * 0.137f + 0.5f);
            var home = new Kit(n.En, a, new Color(0.95f, 0.95f, 0.95f), a, new Color(1, 1, 1));
            var away = new Kit(n.En + " away", b, new Color(0.1f, 0.1f, 0.1f), b, new Color(1, 1, 1));
            return new Team(n.En, n.Ar, n.Fr, FlagDesign.Of(new Stripes(false, a, new Color(1, 1, 1), b)), home, away, Kit.UserKeeper);
        }).ToArray();
    }

    private static Color Hue(float h)
    {
        h -= MathF.Floor(h);
        float r = Math.Clamp(MathF.Abs(h * 6 - 3) - 1, 0, 1), g = Math.Clamp(2 - MathF.Abs(h * 6 - 2), 0, 1), b = Math.Clamp(2 - MathF.Abs(h * 6 - 4), 0, 1);
        return new Color(0.15f + 0.7f * r, 0.15f + 0.7f * g, 0.15f + 0.7f * b);
    }
}
