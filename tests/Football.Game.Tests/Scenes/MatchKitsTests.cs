/*
 * Builds the match scene for a pair of team indices and checks what it shows: pixels of the shirt
 * pictures, vertex colours of shorts and socks, and the scoreboard's flags and names. Match sets
 * the two static indices before loading the match, and PreMatch does the same for the kick-off
 * screen, so the two can be compared. Small helpers turn a figure into colours, which the tests
 * hold against KitChoice and TeamTable. Because the indices are static, they go back to 0 after
 * each test.
 */
using Football.Engine;
using Football.Game.AI;
using Football.Game.Content.Figures;
using Football.Game.Content.Teams;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Rules;
using Football.Game.Scenes;
using Football.Game.Tests.AI.Outfield;

namespace Football.Game.Tests.Scenes;

/// <summary>The real match scene built for the two chosen team indices: kits, keepers, scoreboard and name pictures.</summary>
public sealed class MatchKitsTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it even after a failed assertion,
    /// so chosen teams do not leak into the next case.
    /// </summary>
    public void Dispose() => TeamSelectionController.teamIndex = TeamSelectionController2.teamIndex = 0;

    private static Runtime Match(int user, int opponent, Action<GameManager>? published = null)
    {
        // The order matters: the reset comes first so that it cannot wipe the indices, and the
        // callback runs before the load so that the scene is built with what it published in
        // GameManager.
        OutfieldScene.ResetStatics();
        TeamSelectionController.teamIndex = user;
        TeamSelectionController2.teamIndex = opponent;
        published?.Invoke(GameManager.SharedObject());
        var rt = new Runtime(seed: 3);
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(MatchScene.Name);
        rt.Step(Frame);
        return rt;
    }

    /// <summary>The renderer of a model's kit part, "player".</summary>
    private static MeshRenderer KitRenderer(GameObject model) =>
        model.transform.FindDeep(FigureBuilder.KitPart)!.GetComponent<MeshRenderer>()!;

    /// <summary>The shirt colour a model shows: its kit part's picture in the plain shirt area.</summary>
    private static Color Shirt(GameObject model)
    {
        var tex = KitRenderer(model).material!.mainTexture!;
        var area = ShirtTexture.PlainArea;
        // PlainArea is given in fractions of the picture, so its middle is scaled to pixels. An
        // area starting at 0.25 with width 0.5 in a picture 128 wide would be read at (0.25 +
        // 0.25) * 128 = 64.
        return tex.GetPixel((int)((area.x + area.width / 2) * tex.width), (int)((area.y + area.height / 2) * tex.height));
    }

    /// <summary>
    /// The three channel differences are summed and must stay below 0.03, about seven steps of
    /// 1/255 in total; alpha is not compared. The small allowance absorbs rounding to bytes but not
    /// a different shirt colour.
    /// </summary>
    private static void Near(Color expected, Color actual, string who) =>
        Assert.True(MathF.Abs(expected.r - actual.r) + MathF.Abs(expected.g - actual.g) + MathF.Abs(expected.b - actual.b) < 0.03f,
            $"{who}: shirt {actual}, expected {expected}");

    /// <summary>
    /// Shorts and socks are coloured by mesh vertices and not by the picture. One vertex within 2
    /// of the wanted byte value in each channel is enough, since a part may carry other colours
    /// too: 130 matches 128, 131 does not.
    /// </summary>
    private static bool HasColour(GameObject model, string part, Color c)
    {
        var colours = model.transform.FindDeep(part)!.GetComponent<MeshRenderer>()!.mesh!.colors;
        var c32 = (Color32)c;
        return colours.Any(v => Math.Abs(v.r - c32.r) <= 2 && Math.Abs(v.g - c32.g) <= 2 && Math.Abs(v.b - c32.b) <= 2);
    }

    /// <summary>
    /// The user's outfield players carry Player and the opponent's carry OutfieldPlayer; the
    /// keepers are in neither list and are found by their own types. Both queries are lazy and
    /// search the runtime again at each enumeration, so tests that reuse a list call ToList.
    /// </summary>
    private static IEnumerable<GameObject> UserOutfield(Runtime rt) => rt.Components<Player>().Select(p => p.gameObject);

    private static IEnumerable<GameObject> OpponentOutfield(Runtime rt) => rt.Components<OutfieldPlayer>().Select(p => p.gameObject);

    /// <summary>The shirt colours the pre-match screen shows for the two teams: its two large kit pictures.</summary>
    private static (Color User, Color Opponent, Texture2D? OpponentCloth) PreMatch(int user, int opponent)
    {
        // The statics start clean here as in Match, so nothing from an earlier scene decides which
        // kits the screen shows.
        OutfieldScene.ResetStatics();
        TeamSelectionController.teamIndex = user;
        TeamSelectionController2.teamIndex = opponent;
        var rt = new Runtime(seed: 3);
        SceneCatalog.RegisterAll(rt);
        rt.SceneManager.LoadNow(KickOffScene.Name);
        rt.Step(Frame);
        var k = KickOffController.Live(rt)!;
        // Left of the shirt's middle, clear of the collar, the highlight and the flank shading.
        static Color ShirtOf(Material? m) => m!.mainTexture!.GetPixel(48, 64);
        // The opponent's cloth is taken from GameManager now, because the next call to Match
        // resets the statics.
        return (ShirtOf(k.Team1HDMaterial), ShirtOf(k.Team2HDMaterial), GameManager.SharedObject().opponentTeamTexture);
    }

    // Morocco and Egypt, both red at home; white against white; yellow against yellow; and pairs without a clash.
    public static TheoryData<int, int> PreMatchPairs => new() { { 24, 25 }, { 25, 24 }, { 4, 30 }, { 0, 3 }, { 10, 9 }, { 31, 5 } };

    [Theory]
    [MemberData(nameof(PreMatchPairs))]
    public void The_pre_match_screen_shows_the_kits_the_match_dresses_both_teams_in(int user, int opponent)
    {
        // PreMatch has to finish before Match starts, as both work on the same statics; its result
        // holds only colours and a texture reference, so it outlives the reset.
        var shown = PreMatch(user, opponent);
        // This looks at the colours on the screen, so a pair alike at home passes only if one side
        // is shown in another shirt.
        Assert.True(KitChoice.Distance(shown.User, shown.Opponent) >= KitChoice.ShirtClash,
            $"the pre-match screen shows two alike shirts: {shown.User} and {shown.Opponent}");

        var rt = Match(user, opponent);
        Near(Shirt(UserOutfield(rt).First()), shown.User, "the user's team");
        Near(Shirt(OpponentOutfield(rt).First()), shown.Opponent, "the opponent");
        // A reference check: the match must use the very texture object the pre-match screen
        // published, and not just one that looks the same.
        Assert.Same(ClothsContainer.Live(rt)!.OpponentCloth, shown.OpponentCloth);
    }

    /// <summary>
    /// A team drawn against itself, as in 0-0 and 9-9, starts with two identical home kits and so
    /// needs the away kit.
    /// </summary>
    public static TheoryData<int, int> Pairs => new() { { 0, 4 }, { 10, 9 }, { 0, 0 }, { 9, 9 }, { 31, 5 } };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_player_wears_his_teams_kit_the_opponent_its_away_kit_on_a_clash_and_the_keepers_stand_apart(int user, int opponent)
    {
        var rt = Match(user, opponent);
        var (userKit, opponentKit) = KitChoice.For(user, opponent);
        // The expectation is worked out from the two home kits alone. On a clash the opponent is
        // the side that changes, and the check after it makes sure that its away kit does not
        // clash in turn.
        var clash = KitChoice.Clash(TeamTable.At(user).Home, TeamTable.At(opponent).Home);
        Assert.Equal(clash ? TeamTable.At(opponent).Away : TeamTable.At(opponent).Home, opponentKit);
        Assert.False(KitChoice.Clash(userKit, opponentKit), "the two teams' kits clash");

        var users = UserOutfield(rt).ToList();
        var opponents = OpponentOutfield(rt).ToList();
        // The counts also keep the loops below from passing on an empty list.
        Assert.Equal(10, users.Count);
        Assert.Equal(10, opponents.Count);
        foreach (var p in users)
        {
            Near(userKit.Shirt, Shirt(p), p.name);
            Assert.True(HasColour(p, FigureRig.Hips, userKit.Shorts), $"{p.name}: shorts");
            Assert.True(HasColour(p, FigureRig.ShinL, userKit.Socks), $"{p.name}: socks");
        }
        foreach (var p in opponents)
        {
            Near(opponentKit.Shirt, Shirt(p), p.name);
            Assert.True(HasColour(p, FigureRig.Hips, opponentKit.Shorts), $"{p.name}: shorts");
        }

        // Keepers have no fixed expected colour; their shirts only have to be told apart. Two
        // keepers against two teams gives four distances, and the keepers against each other a
        // fifth, each at least ShirtClash.
        var keepers = new[] { rt.FindObjectOfType<PlayerGolie>()!.gameObject, rt.FindObjectOfType<OpponentGolie>()!.gameObject };
        var keeperShirts = keepers.Select(Shirt).ToList();
        foreach (var k in keeperShirts)
        {
            Assert.False(KitChoice.Distance(k, userKit.Shirt) < KitChoice.ShirtClash, "a keeper looks like the user's team");
            Assert.False(KitChoice.Distance(k, opponentKit.Shirt) < KitChoice.ShirtClash, "a keeper looks like the opponent");
        }
        Assert.False(KitChoice.Distance(keeperShirts[0], keeperShirts[1]) < KitChoice.ShirtClash, "the two keepers look alike");
        // Beyond errors, a line of any level fails the test if it speaks of clothes or of an index
        // that is not a team.
        Assert.DoesNotContain(rt.Log.Lines, l => l.Level == LogLevel.Error || l.Text.Contains("Clothes") || l.Text.Contains("is not a team"));
    }

    [Fact]
    public void Every_kit_part_has_its_own_material_so_changing_one_changes_no_other()
    {
        var rt = Match(10, 9);
        var models = UserOutfield(rt).Concat(OpponentOutfield(rt)).ToList();
        var materials = models.Select(m => KitRenderer(m).material!).ToList();
        // Comparing by reference counts material objects, so two separate materials with equal
        // contents still count as two.
        Assert.Equal(materials.Count, materials.Distinct(ReferenceEqualityComparer.Instance).Count());

        var first = materials[0];
        // The first player's material is blackened in both picture and tint; any figure sharing it
        // would turn black as well.
        first.mainTexture = Texture2D.Solid(Color.black);
        first.color = Color.black;
        // The second model is a team mate in the same kit, the likeliest to share a material, and
        // it must still show the team's shirt.
        Near(KitChoice.For(10, 9).User.Shirt, Shirt(models[1]), models[1].name);
        Assert.All(materials.Skip(1), m => Assert.Equal(Color.white, m.color));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 4)]
    public void The_celebration_figures_wear_the_scorers_kit(int user, int opponent)
    {
        var rt = Match(user, opponent);
        var (userKit, opponentKit) = KitChoice.For(user, opponent);
        // The array keeps the order of the names: index 0 is the user's figure and index 1 the
        // opponent's.
        var figures = new[] { "CelebrationPlayer", "CelebrationOpponent" }.Select(n => rt.Objects.First(o => o.name == n)).ToArray();
        foreach (var f in figures) f.SetActive(true);
        // A frame is stepped after activation, so whatever the figures do on becoming active has
        // happened before their colours are read.
        rt.Step(Frame);
        Near(userKit.Shirt, Shirt(figures[0]), figures[0].name);
        Near(opponentKit.Shirt, Shirt(figures[1]), figures[1].name);
        Assert.True(HasColour(figures[1], FigureRig.Hips, opponentKit.Shorts));
    }

    [Theory]
    [InlineData(0, 4, "BRA", "GER")]
    [InlineData(10, 9, "FRA", "ENG")]
    [InlineData(16, 21, "UNI", "SOU")]
    public void Started_straight_into_the_match_the_scoreboard_and_name_pictures_show_the_chosen_teams(int user, int opponent,
        string userShort, string opponentShort)
    {
        // Nothing is published here, so the names and flags can come only from the two indices.
        var rt = Match(user, opponent);
        var gm = GameManager.SharedObject();
        Assert.Equal(TeamTable.At(user).English, gm.playerTeamName);
        Assert.Equal(TeamTable.At(opponent).English, gm.opponentTeamName);

        Assert.Same(TeamPictures.FlagSprites[user].texture, rt.Find(MatchSceneScoreboard.PlayerFlagName)!.GetComponent<OverlayTexture>()!.texture);
        Assert.Same(TeamPictures.FlagSprites[opponent].texture, rt.Find(MatchSceneScoreboard.OpponentFlagName)!.GetComponent<OverlayTexture>()!.texture);
        Assert.Equal(userShort, rt.Find(MatchSceneScoreboard.PlayerNameName)!.GetComponent<OverlayText>()!.text);
        Assert.Equal(opponentShort, rt.Find(MatchSceneScoreboard.OpponentNameName)!.GetComponent<OverlayText>()!.text);

        // The component type tells the two name pictures apart: teamname_script sits on the user's
        // and tnscript on the opponent's.
        Assert.Same(TeamPictures.NamePictures[user], rt.FindObjectOfType<teamname_script>()!.GetComponent<UIImage>()!.sprite);
        Assert.Same(TeamPictures.NamePictures[opponent], rt.FindObjectOfType<tnscript>()!.GetComponent<UIImage>()!.sprite);
    }

    [Fact]
    public void Teams_published_by_the_selection_screens_are_kept()
    {
        // A texture made here belongs to no team, so finding it on the scoreboard proves that the
        // published flag was not overwritten from the index.
        var flag = new Sprite(Texture2D.Solid(Color.black), new Rect(0, 0, 4, 4), "published");
        // Only the user's short name and flag are published. The opponent's are left unset, so its
        // "DEN" must still be filled in from index 7.
        var rt = Match(3, 7, gm =>
        {
            gm.playerTeamShortName = "COL";
            gm.playerTeamFlagz = flag;
        });
        Assert.Same(flag.texture, rt.Find(MatchSceneScoreboard.PlayerFlagName)!.GetComponent<OverlayTexture>()!.texture);
        Assert.Equal("COL", rt.Find(MatchSceneScoreboard.PlayerNameName)!.GetComponent<OverlayText>()!.text);
        Assert.Equal("DEN", rt.Find(MatchSceneScoreboard.OpponentNameName)!.GetComponent<OverlayText>()!.text);
    }

    /// <summary>
    /// The table has 32 teams, 0 to 31: 40 wraps to 40 - 32 = 8, and -1 wraps to -1 + 32 = 31. The
    /// last two arguments are the teams that should play.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 8, 0)]
    [InlineData(-1, 31, 31, 31)]
    public void A_team_index_out_of_the_table_is_wrapped_with_a_warning_and_nothing_breaks(int user, int opponent, int userPlays, int opponentPlays)
    {
        var rt = Match(user, opponent);
        // The expected kits come from the wrapped indices, while the scene was given the raw ones.
        var (userKit, opponentKit) = KitChoice.For(userPlays, opponentPlays);
        Assert.Contains(rt.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("is not a team"));
        Assert.DoesNotContain(rt.Log.Lines, l => l.Level == LogLevel.Error);
        // The layout's kits follow the wrapped team; the shirts keep them, as no picture stands at a damaged index.
        foreach (var p in UserOutfield(rt)) Assert.True(HasColour(p, FigureRig.Hips, userKit.Shorts));
        // The opponent's index is within the table in both rows, so its shirt pictures can be
        // compared directly.
        foreach (var p in OpponentOutfield(rt)) Near(opponentKit.Shirt, Shirt(p), p.name);
        for (int i = 0; i < 120; i++) rt.Step(Frame);
    }
}
