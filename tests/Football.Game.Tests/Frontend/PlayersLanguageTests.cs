using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Screens;
using Football.Game.Services;
using Football.Game.Tests.Services;

namespace Football.Game.Tests.Frontend;

/// <summary>Every text of a screen in the player's language, its numbers in one digit form; and keys that press what they say.</summary>
public sealed class PlayersLanguageTests
{
    private static int Slot(string language) => language switch { "ar" => 1, "fr" => 2, _ => 0 };

    private static string Shown(string language, string text) => language == "ar" ? ArabicShaping.Shape(text, true, true) : text;

    private static IEnumerable<string> TextsOn(Runtime rt) =>
        rt.Components<UIText>().Where(t => t.isActiveAndEnabled).Select(t => t.text)
            .Concat(rt.Components<OverlayText>().Where(t => t.isActiveAndEnabled).Select(t => t.text));

    /// <summary>The key hints under the menus' buttons: a named key in the language's own word, on every screen that shows one.</summary>
    [Theory]
    [InlineData("MainMenu", "en", "KeyEnter")]
    [InlineData("MainMenu", "ar", "KeyEnter")]
    [InlineData("MainMenu", "fr", "KeyEnter")]
    [InlineData("MainMenu", "fr", "KeyBackspace")]
    [InlineData("MainMenu", "ar", "KeyBackspace")]
    [InlineData("GameSelectionScene", "fr", "KeyEscape")]
    [InlineData("1stTeamSelection", "ar", "KeyEscape")]
    [InlineData("MatchesScene", "fr", "KeyEnter")]
    [InlineData("KickOffScene", "ar", "KeyEscape")]
    [InlineData("GroupsScene", "fr", "KeyEnter")]
    public void The_key_hints_name_the_keys_in_the_players_language(string scene, string language, string key)
    {
        var rt = TeamScreens.Open(scene, TeamScreens.Language(language, "Lang"));
        var texts = TextsOn(rt).ToList();
        Assert.Contains(Shown(language, GameTexts.Of(key, Slot(language))), texts);
        if (language != "en") Assert.DoesNotContain(GameTexts.Of(key, 0), texts);
    }

    /// <summary>On the terms, Enter is printed under Agree: it agrees wherever the focus is, and the game goes on.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("Tab Tab")]
    [InlineData("Right Right")]
    public void On_the_terms_Enter_agrees_wherever_the_focus_is(string steps)
    {
        var prefs = TeamScreens.Language("fr", "Lang");
        var rt = TeamScreens.Open(SplashScene.Name, prefs);
        Assert.True(EULA.HoldsTheWay(rt));
        Assert.Contains(GameTexts.Of("KeyEnter", 2), TextsOn(rt)); // "Entrée" under Accepter
        foreach (var k in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            TeamScreens.Tap(rt, k == "Tab" ? KeyCode.Tab : KeyCode.RightArrow);
        if (steps.Length > 0) Assert.Equal(SplashPopups.ExitName, ButtonFocus.Focused(rt)?.name);
        TeamScreens.Tap(rt, KeyCode.Return);
        Assert.False(rt.Application.QuitRequested);
        Assert.Equal(EULA.AgreedValue, prefs.GetString(EULA.Key));
    }

    /// <summary>More games where no program opens the address: a note in the player's language says so.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    [InlineData("fr")]
    public void More_games_tells_the_player_when_the_page_did_not_open(string language)
    {
        var rt = TeamScreens.Open("MainMenu", TeamScreens.Language(language, "Lang"));
        rt.Find(MainMenuServices.MoreGamesName)!.GetComponent<QuorraLiteController>()!.QuorraLiteUrl = "https://example.com/games";
        TeamScreens.Tap(rt, KeyCode.M);
        Assert.Equal(["https://example.com/games"], rt.Application.OpenedUrls);
        Assert.Contains(Shown(language, GameTexts.Of("PageNotOpened", Slot(language))), TextsOn(rt));

        rt = TeamScreens.Open("MainMenu", TeamScreens.Language(language, "Lang"));
        rt.Application.UrlOpener = _ => true; // a browser took it: no note
        rt.Find(MainMenuServices.MoreGamesName)!.GetComponent<QuorraLiteController>()!.QuorraLiteUrl = "https://example.com/games";
        TeamScreens.Tap(rt, KeyCode.M);
        Assert.DoesNotContain(Shown(language, GameTexts.Of("PageNotOpened", Slot(language))), TextsOn(rt));
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("ar")]
    public void Share_copies_the_invitation_in_the_players_language(string language)
    {
        var rt = TeamScreens.Open("MainMenu", TeamScreens.Language(language, "Lang"));
        TeamScreens.Tap(rt, KeyCode.S);
        Assert.Equal([GameTexts.Of("ShareInvite", Slot(language))], rt.Application.ClipboardTexts);
    }

    /// <summary>The fixture list of an Arabic or French cup: "vs" in the language, and in Arabic every number in Arabic-Indic digits.</summary>
    [Theory]
    [InlineData("ar")]
    [InlineData("fr")]
    public void The_fixture_list_speaks_the_language_with_one_digit_form(string language)
    {
        var prefs = TeamScreens.Language(language, "Lang");
        var rt = TeamScreens.Game(prefs);
        GameManager.SharedObject().isQuickMatch = false;
        TeamScreens.Enter(rt, MatchesScene.Name);
        prefs.SetInt("match1score1", 2);
        prefs.SetInt("match1score2", 1);
        prefs.SetInt(CupRecord.MatchNumberKey, 2);
        TeamScreens.Enter(rt, MatchesScene.Name);
        var texts = TextsOn(rt).ToList();
        Assert.Contains(Shown(language, GameTexts.Of("VsShort", Slot(language))), texts);
        Assert.DoesNotContain("vs", texts);
        if (language == "ar")
        {
            Assert.Contains("\u0660\u0661 - \u0660\u0662", texts); // read from the right: the user's 2, then the 1
            Assert.DoesNotContain(texts, t => t.Any(c => c is >= '0' and <= '9'));
        }
    }

    /// <summary>The match of an Arabic player: the clock and the score in Arabic-Indic digits beside the Arabic half; "LIVE" in the language.</summary>
    [Theory]
    [InlineData("ar")]
    [InlineData("fr")]
    public void The_match_shows_its_clock_and_its_live_sign_in_the_language(string language)
    {
        var prefs = TeamScreens.Language(language, "Lang");
        var rt = TeamScreens.Open(MatchScene.Name, prefs);
        bool arabic = language == "ar";
        // Before the kick-off the clock already reads in the screen's digits.
        Assert.Equal(arabic ? "\u0660\u0660:\u0660\u0660" : "00:00", rt.Find(MatchSceneScoreboard.ClockName)!.GetComponent<UIText>()!.text);
        var gm = GameManager.SharedObject();
        (gm.IsGameReady, gm.GameTime, gm.playerTeamGoals) = (true, 45 * 60 - 1, 1);
        rt.Step(1 / 60f);
        rt.Step(1 / 60f);
        var board = TextsOn(rt).ToList();
        Assert.Contains(board, t => t == (arabic ? "\u0664\u0664:\u0665\u0669" : "44:59") || t == (arabic ? "\u0664\u0665:\u0660\u0660" : "45:00"));
        Assert.Contains(arabic ? "\u0661" : "1", board);
        if (arabic) Assert.DoesNotContain(board, t => t.Any(c => c is >= '0' and <= '9'));
        var live = rt.Find("LiveDot")!;
        var word = live.GetComponentInChildren<OverlayText>();
        if (arabic) Assert.Equal(ArabicShaping.Shape(GameTexts.Of("Live", 1), false, true), word!.text);
        else Assert.Null(word); // "DIRECT" is painted in the sign's own letters
    }

    /// <summary>The house banner and full-screen advert of a phone build in the player's language.</summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("ar")]
    public void The_house_adverts_speak_the_language(string language)
    {
        using var s = AdsScene.Create().Started();
        s.Rt.PlayerPrefs.SetInt(language, 1);
        s.Ads.RequestBannerAds();
        s.Ads.ShowBannerAds();
        s.Run(0.4f);
        var texts = s.Texts().ToList();
        Assert.Contains(GameTexts.Shown("AdBannerCall", s.Rt.PlayerPrefs), texts);
        Assert.DoesNotContain(HouseAdMediation.BannerCall, texts);
        Assert.DoesNotContain(HouseAdMediation.BannerLine, texts);
    }
}
