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

    /// <summary>The scoreboard's short names of every team in one language slot, by team index.</summary>
    public static string[] ShortNames(int slot) => Teams.Select(t => t.ShortName(slot)).ToArray();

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
        if (FlagDesigns.All.Count != Count || TeamKits.All.Count != Count)
            throw new InvalidOperationException("Every team needs its flag and its kits.");
        return names.Select((n, i) =>
        {
            var (home, away) = TeamKits.All[i];
            return new Team(n.En, n.Ar, n.Fr, FlagDesigns.All[i], home, away, KitChoice.KeeperFor(home, away));
        }).ToArray();
    }
}
