/*
 * Holds the team table, the choice of kits and the painted pictures to the rules that apply to the
 * 32 teams. Teams are addressed by index 0 to 31, and the same index picks the flag, kit and name
 * picture in TeamPictures, so reordering the table also shifts the expected rows here. Painted
 * colours are compared with design colours through KitChoice.Distance, a scale on which black and
 * white lie about 100 apart. Checks over many teams or pairs gather their failures in a list and
 * assert it empty at the end, so that one run names every offender.
 */
using Football.Engine;
using Football.Game.Content.Buttons;
using Football.Game.Content.Figures;
using Football.Game.Content.Teams;

namespace Football.Game.Tests.Content;

public sealed class TeamTests
{
    [Fact]
    public void Thirty_two_teams_named_in_three_languages_in_groups_of_four()
    {
        Assert.Equal(32, TeamTable.Count);
        Assert.Equal(32, TeamTable.Teams.Count);
        // Slots 0 to 2 are the languages; Name(1) and Name(2) further down read Arabic and French.
        // Names must be distinct within a slot, so one copied to a second team fails.
        for (int slot = 0; slot < 3; slot++)
        {
            var names = TeamTable.Names(slot);
            Assert.Equal(32, names.Length);
            Assert.All(names, n => Assert.True(n.Length >= 3, $"\"{n}\" is too short"));
            Assert.Equal(32, names.Distinct().Count());
        }
        // Integer division forms the groups: teams 0 to 3 give A, 4 to 7 give B and 28 to 31 give
        // H.
        for (int i = 0; i < 32; i++) Assert.Equal(((char)('A' + i / 4)).ToString(), TeamTable.Group(i));
        Assert.Equal(8, Enumerable.Range(0, 32).GroupBy(TeamTable.Group).Count(g => g.Count() == 4));
        Assert.Equal("England", TeamTable.At(TeamTable.DefaultEnglish).English);
        Assert.Equal("المغرب", TeamTable.At(TeamTable.DefaultArabic).Name(1));
        Assert.Equal("France", TeamTable.At(TeamTable.DefaultFrench).Name(2));
        // Indices wrap both ways: -1 is team 31, 32 is team 0 and -32 falls in group A with team
        // 0. The % operator alone would leave -1 negative, so the lookup needs more than that.
        Assert.Same(TeamTable.At(31), TeamTable.At(-1));
        Assert.Same(TeamTable.At(0), TeamTable.At(32));
        Assert.Equal("A", TeamTable.Group(-32));
    }

    [Fact]
    public void Every_English_name_can_be_written_in_capitals()
    {
        // The invariant culture keeps the capitals the same on every machine. Spaces and
        // punctuation inside a name are checked as well, so LatinCapitals has to know those too.
        foreach (var t in TeamTable.Teams)
            Assert.All(t.English.ToUpperInvariant(), c => Assert.True(LatinCapitals.Knows(c), $"{t.English}: no strokes for '{c}'"));
    }

    /// <summary>Mean colour difference per pixel (RGB, 0 to about 1.7).</summary>
    private static float PixelDistance(Texture2D a, Texture2D b)
    {
        // Alpha is left out. The loop follows the pixels of a, so b must have at least as many.
        // Black against white gives the square root of 3, about 1.73, for each pixel.
        double sum = 0;
        for (int i = 0; i < a.Pixels.Length; i++)
        {
            Color p = a.Pixels[i], q = b.Pixels[i];
            sum += MathF.Sqrt((p.r - q.r) * (p.r - q.r) + (p.g - q.g) * (p.g - q.g) + (p.b - q.b) * (p.b - q.b));
        }
        return (float)(sum / a.Pixels.Length);
    }

    [Fact]
    public void Every_flag_differs_plainly_from_every_other()
    {
        var flags = TeamPictures.Flags;
        var close = new List<string>();
        // The inner loop starts above i, so each pair is compared once and no flag meets itself:
        // 32 * 31 / 2 = 496 pairs.
        for (int i = 0; i < 32; i++)
        for (int j = i + 1; j < 32; j++)
        {
            float d = PixelDistance(flags[i], flags[j]);
            // The limit is on the mean over the whole picture, so a small emblem is not enough to
            // tell two flags apart. Turning 5 percent of the pixels from black to white gives only
            // about 0.087.
            if (d < 0.1f) close.Add($"{TeamTable.At(i).English}/{TeamTable.At(j).English} {d:0.000}");
        }
        Assert.Empty(close);
    }

    /// <summary>The colours a design is painted in.</summary>
    private static IEnumerable<Color> Colours(FlagPart part) => part switch
    {
        Stripes s => s.Colours,
        Bands b => b.Colours,
        Block b => [b.Colour],
        Cross c => [c.Colour],
        Disc d => [d.Colour],
        Ring r => [r.Colour],
        Crescent c => [c.Colour],
        Sun s => [s.Colour],
        Star s => [s.Colour],
        StarOutline s => [s.Colour],
        Outline o => [o.Colour],
        Dots d => [d.Colour],
        Checks c => [c.First, c.Second],
        Taegeuk t => [t.Upper, t.Lower],
        _ => [],
    };

    [Fact]
    public void Every_flag_shows_each_colour_of_its_design()
    {
        var missing = new List<string>();
        for (int i = 0; i < 32; i++)
        {
            var flag = TeamPictures.Flags[i];
            // One pixel within 6 is enough, so this catches colours that are left out or wholly
            // painted over. A kind of part that the Colours switch does not list yields no
            // colours, so a new FlagPart needs its own arm there to be checked.
            foreach (var colour in TeamTable.At(i).Flag.Parts.SelectMany(Colours).Distinct())
                if (!flag.Pixels.Any(p => KitChoice.Distance(p, colour) < 6))
                    missing.Add($"{TeamTable.At(i).English} {colour}");
        }
        Assert.Empty(missing);
    }

    /// <summary>A point of the picture (fractions across from the hoist and down from the top).</summary>
    private static Color At(Texture2D t, float x, float y) => t.GetPixel((int)(x * t.width), (int)((1 - y) * t.height));

    [Theory]
    [InlineData(4, 0.5f, 0.05f, 0x000000)]   // Germany: black at the top
    [InlineData(4, 0.5f, 0.95f, 0xFFCE00)]   // ... gold at the bottom
    [InlineData(10, 0.05f, 0.5f, 0x002395)]  // France: blue at the hoist
    [InlineData(20, 0.5f, 0.5f, 0xBC002D)]   // Japan: the red disc in the middle
    [InlineData(20, 0.05f, 0.05f, 0xFFFFFF)] // ... on white
    [InlineData(16, 0.9f, 0.03f, 0xB22234)]  // United States: red at the top of the fly
    [InlineData(16, 0.2f, 0.97f, 0xB22234)]  // ... and at the bottom of the hoist
    [InlineData(16, 0.02f, 0.3f, 0x3C3B6E)]  // ... the blue canton at the top of the hoist
    [InlineData(19, 0.9f, 0.9f, 0xD52B1E)]   // Chile: red below
    [InlineData(19, 0.05f, 0.05f, 0x0039A6)] // ... the blue canton at the top
    [InlineData(23, 0.05f, 0.5f, 0xFFFFFF)]  // Qatar: white at the hoist
    [InlineData(23, 0.9f, 0.5f, 0x8A1538)]   // ... maroon at the fly
    [InlineData(26, 0.1f, 0.1f, 0x006233)]   // Algeria: green at the hoist
    [InlineData(0, 0.5f, 0.4f, 0x002776)]    // Brazil: the blue disc above its band
    [InlineData(9, 0.5f, 0.1f, 0xCE1124)]    // England: the red cross
    [InlineData(7, 0.1f, 0.1f, 0xC8102E)]    // Denmark: red corners, the cross nearer the hoist
    [InlineData(7, 0.37f, 0.1f, 0xFFFFFF)]
    public void Flags_are_the_right_way_up(int team, float x, float y, uint hex)
    {
        // At turns y over because the rows of GetPixel count from the bottom: on a flag 64 high, y
        // 0.05 reads row (int)(0.95 * 64) = 60. A new row needs y above 0, since 0 would give row
        // 64, one past the top.
        var c = At(TeamPictures.Flags[team], x, y);
        Assert.True(KitChoice.Distance(c, Color.FromHex(hex)) < 6, $"{TeamTable.At(team).English} at {x},{y} is {c}");
    }

    [Fact]
    public void Each_team_has_a_home_and_an_away_shirt_far_apart_and_its_own_keeper()
    {
        foreach (var t in TeamTable.Teams)
        {
            // Twice the clash distance leaves room for a rival's shirt: as far as Distance behaves
            // like a straight line, a shirt closer than ShirtClash to the home shirt is farther
            // than ShirtClash from the away one.
            Assert.True(KitChoice.Distance(t.Home.Shirt, t.Away.Shirt) >= 2 * KitChoice.ShirtClash, t.English);
            Assert.True(KitChoice.Distance(t.Keeper.Shirt, t.Home.Shirt) >= KitChoice.ShirtClash, t.English);
            Assert.True(KitChoice.Distance(t.Keeper.Shirt, t.Away.Shirt) >= KitChoice.ShirtClash, t.English);
            Assert.NotNull(t.Keeper.Gloves);
        }
    }

    [Fact]
    public void In_every_pairing_the_outfield_shirts_and_both_keepers_stand_apart()
    {
        var faults = new List<string>();
        // Both orders of a pair are tried, 32 * 31 = 992 matches, because the user stays in the
        // home kit and only the opponent may change.
        for (int u = 0; u < 32; u++)
        for (int o = 0; o < 32; o++)
        {
            if (u == o) continue;
            var m = KitChoice.Match(u, o);
            var user = TeamTable.At(u);
            var opp = TeamTable.At(o);
            string pair = $"{user.English} v {opp.English}";
            if (m.User != user.Home) faults.Add($"{pair}: user not at home");
            if (m.Opponent != opp.Home && m.Opponent != opp.Away) faults.Add($"{pair}: opponent in a strange kit");
            // Catches a change of kit that no clash of the home kits called for. The opposite
            // case, a home kit kept although the shirts are too close, shows up in the next check.
            if (m.Opponent == opp.Away && !KitChoice.Clash(user.Home, opp.Home)) faults.Add($"{pair}: changed without a clash");
            if (KitChoice.Distance(m.User.Shirt, m.Opponent.Shirt) < KitChoice.ShirtClash) faults.Add($"{pair}: shirts alike");
            // Each keeper is held against both outfield shirts, not just that of his own side; the
            // two keepers are compared with each other afterwards.
            foreach (var (keeper, who) in new[] { (m.UserKeeper, "user keeper"), (m.OpponentKeeper, "opponent keeper") })
                if (KitChoice.Distance(keeper.Shirt, m.User.Shirt) < KitChoice.ShirtClash || KitChoice.Distance(keeper.Shirt, m.Opponent.Shirt) < KitChoice.ShirtClash)
                    faults.Add($"{pair}: {who} like an outfield shirt");
            if (KitChoice.Distance(m.UserKeeper.Shirt, m.OpponentKeeper.Shirt) < KitChoice.ShirtClash) faults.Add($"{pair}: keepers alike");
            // For returns only the outfield kits, and they have to be the pair that Match chose.
            Assert.Equal((m.User, m.Opponent), KitChoice.For(u, o));
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(9, 4, true)]    // England (white) v Germany (white): Germany change
    [InlineData(4, 9, true)]
    [InlineData(24, 27, true)]  // Morocco (red) v Tunisia (red)
    [InlineData(7, 14, true)]   // Denmark (red, white shorts) v Switzerland (red, white shorts)
    [InlineData(1, 2, true)]    // Argentina (sky blue) v Uruguay (sky blue)
    [InlineData(0, 1, false)]   // Brazil (yellow) v Argentina (sky blue)
    [InlineData(10, 9, false)]  // France (dark blue) v England (white)
    [InlineData(5, 31, false)]  // Netherlands (orange) v Cameroon (green)
    [InlineData(0, 15, true)]   // Brazil (yellow) v Sweden (yellow)
    public void The_opponent_changes_when_its_home_kit_clashes(int user, int opponent, bool away)
    {
        var (u, o) = KitChoice.For(user, opponent);
        // Compared by reference, as the choice hands out the Kit objects of the table itself.
        Assert.Same(TeamTable.At(user).Home, u);
        Assert.Same(away ? TeamTable.At(opponent).Away : TeamTable.At(opponent).Home, o);
    }

    [Fact]
    public void Close_shirts_clash_and_fairly_close_shirts_clash_over_alike_shorts()
    {
        // Only shirt and shorts vary between the samples. The other arguments are the same for all
        // of them, so they cannot account for a different result.
        Kit Of(uint shirt, uint shorts) => new("k", Color.FromHex(shirt), Color.FromHex(shorts), Color.white, Color.white);
        // The shorts differ here, white and black, so the closeness of the shirts alone makes the
        // clash.
        Assert.True(KitChoice.Clash(Of(0xD0101E, 0xFFFFFF), Of(0xC1272D, 0x000000)));   // two reds
        Assert.False(KitChoice.Clash(Of(0xD0101E, 0xFFFFFF), Of(0x1A3FA0, 0xFFFFFF)));  // red and blue
        var a = Of(0x0066B2, 0xFFFFFF);
        var b = Of(0x13248F, 0xFFFFFF);
        float d = KitChoice.Distance(a.Shirt, b.Shirt);
        // Places the two blues in the band between the thresholds, where the shorts decide. If the
        // thresholds move, this fails first and shows that the samples no longer fit.
        Assert.InRange(d, KitChoice.ShirtClash, KitChoice.NearShirt);
        Assert.True(KitChoice.Clash(a, b));                      // blues over white shorts
        Assert.False(KitChoice.Clash(a, Of(0x13248F, 0x000000))); // the same blues over white and black
        Assert.Equal(0, KitChoice.Distance(Color.white, Color.white));
        Assert.InRange(KitChoice.Distance(Color.white, Color.black), 99, 101);
    }

    [Fact]
    public void Pictures_come_in_their_sizes_for_every_team()
    {
        Assert.Equal(32, TeamPictures.Flags.Count);
        Assert.Equal(32, TeamPictures.FlagSprites.Count);
        Assert.Equal(32, TeamPictures.Kits.Count);
        Assert.Equal(32, TeamPictures.HDKits.Count);
        Assert.Equal(32, TeamPictures.NamePictures.Count);
        for (int i = 0; i < 32; i++)
        {
            var team = TeamTable.At(i);
            Assert.Equal((96, 64), (TeamPictures.Flags[i].width, TeamPictures.Flags[i].height));
            Assert.Same(TeamPictures.Flags[i], TeamPictures.FlagSprites[i].texture);
            Assert.Equal((ShirtTexture.Size, ShirtTexture.Size), (TeamPictures.Kits[i].width, TeamPictures.Kits[i].height));
            // PlainArea is given in fractions of the texture, so its centre times Size is the
            // pixel to read.
            var plain = ShirtTexture.PlainArea.center * ShirtTexture.Size;
            Assert.Equal(team.Home.Shirt, (Color)TeamPictures.Kits[i].GetPixel((int)plain.X, (int)plain.Y), new ColourNear());

            var hd = TeamPictures.HDKits[i];
            Assert.Equal((KitPicture.Size, KitPicture.Size), (hd.width, hd.height));
            Assert.Equal(0, hd.GetPixel(2, 2).a);                                   // transparent around the shirt
            // Rows count from the bottom, so 14 lies below 64. These are fixed pixels of the
            // current drawing; a changed layout or size needs new ones.
            Assert.Equal(team.Home.Shirt, hd.GetPixel(50, 64), new ColourNear());  // the shirt's colour on its front
            Assert.Equal(team.Home.Shorts, hd.GetPixel(44, 14), new ColourNear()); // the shorts below

            var name = TeamPictures.NamePictures[i].texture;
            Assert.Equal((NamePicture.Width, NamePicture.Height), (name.width, name.height));
            // Ink means nearly opaque and nearly white, which leaves out the faint pixels at the
            // edges of the letters.
            int ink = name.Pixels.Count(p => p.a > 200 && p.r > 240 && p.g > 240 && p.b > 240);
            Assert.True(ink > 150, $"{team.English}: the name has only {ink} pixels of ink");
        }
    }

    /// <summary>
    /// Equality with a tolerance is not transitive: two colours can each be near a third and not
    /// near each other. It suits comparing two values, not grouping many.
    /// </summary>
    private sealed class ColourNear : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) => KitChoice.Distance(a, b) < 8;
        /// <summary>
        /// Colours that count as equal must share a hash code, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }

    /// <summary>Writes the contact sheet of flags, kits and names when FOOTBALL_TEAMS_SHEET names a file.</summary>
    [Fact]
    public void Contact_sheet_of_every_team()
    {
        const int CellW = 268, CellH = 196;
        var sheet = new PngSheet(CellW * 8, CellH * 4, new Color(0.42f, 0.45f, 0.48f));
        for (int i = 0; i < 32; i++)
        {
            // The column is i % 8 and the row i / 8. Team 10 goes to column 2, row 1, so x = 2 *
            // 268 + 6 = 542 and y = 196 + 6 = 202.
            int x = i % 8 * CellW + 6, y = i / 8 * CellH + 6;
            sheet.Put(TeamPictures.Flags[i], x, y);
            sheet.Put(TeamPictures.Kits[i], x + 16, y + 70);
            sheet.Put(TeamPictures.HDKits[i], x + 128, y);
            sheet.Put(TeamPictures.NamePictures[i].texture, x, y + 136);
        }
        Assert.Equal(8 * CellW, sheet.Width);
        // The sheet is put together on every run, so a picture that cannot be painted fails even
        // without the variable; only the writing depends on it.
        string? path = Environment.GetEnvironmentVariable("FOOTBALL_TEAMS_SHEET");
        if (!string.IsNullOrEmpty(path))
        {
            sheet.Write(path);
            // The flags three times as large beside it, to check their details.
            var flags = new PngSheet(8 * 300, 4 * 200, new Color(0.42f, 0.45f, 0.48f));
            // At three times its size a flag takes 288 by 192, which with the offsets of 6 and 4
            // just fits a cell of 300 by 200.
            for (int i = 0; i < 32; i++) flags.Put(TeamPictures.Flags[i], i % 8 * 300 + 6, i / 8 * 200 + 4, 3);
            // Only the extension is replaced: teams.png gives teams.flags.png in the same folder,
            // so the first sheet is not overwritten.
            flags.Write(Path.ChangeExtension(path, ".flags.png"));
        }
    }
    public static TheoryData<string> PictureKinds() => new(["flag", "kit", "name", "shirt"]);

    /// <summary>
    /// Calls the painters directly instead of TeamPictures, whose shared pictures another test may
    /// already have read and so painted. The default arm serves "shirt", and would also take a
    /// misspelt kind.
    /// </summary>
    private static Texture2D Picture(string kind, Team team) => kind switch
    {
        "flag" => FlagPainter.Paint(team.Flag, "Flag"),
        "kit" => KitPicture.Paint(team.Home, "HD kit"),
        "name" => NamePicture.Paint(team.English),
        _ => ShirtTexture.Create(team.Home, 10),
    };

    [Theory]
    [MemberData(nameof(PictureKinds))]
    public void Team_pictures_are_painted_when_first_read_and_the_same_every_time(string kind)
    {
        var team = TeamTable.At(5);
        var picture = Picture(kind, team);
        Assert.False(picture.IsPainted); // a headless match that never draws it never paints it
        // Reading PixelsToRead is what triggers the painting. The array keeps the result for the
        // comparisons below.
        var pixels = picture.PixelsToRead.ToArray();
        Assert.True(picture.IsPainted);
        Assert.Contains(pixels, p => p.a > 0);
        // A second picture from the same input must match pixel for pixel, and one of team 6 must
        // not, which shows that the input really reaches the painter.
        Assert.Equal(pixels, Picture(kind, team).PixelsToRead.ToArray());
        Assert.NotEqual(pixels, Picture(kind, TeamTable.At(6)).PixelsToRead.ToArray());
    }
}
