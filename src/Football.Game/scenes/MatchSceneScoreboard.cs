using System.Numerics;
using Football.Engine;
using Football.Game.Content.Figures;
using Football.Game.Content.Scoreboard;
using Football.Game.Content.Texts;
using Football.Game.Match;
using Football.Game.Screens;

namespace Football.Game.Scenes;

/// <summary>
/// The scoreboard of "MatchScene", a broadcast bar at the top centre: [name][flag] score - score [flag][name]
/// on a dark translucent bar with an orange edge, and under it a tab with the clock and the half (the clock first
/// in reading order: on the right when reading right to left, as the user's side is, see Scoreboard). The whole
/// board is one object with <see cref="ScoreTimeGuiController"/>, so it leaves the screen while paused.
/// Sizes are given for a 640-pixel-high screen and scale with the height; the x of the scores and flags are
/// the screen fractions the scoreboard behaviours write.
/// </summary>
public static class MatchSceneScoreboard
{
    public const string BoardName = "ScoreBoard";
    public const string PlayerScoreName = "PlayerScore";
    public const string OpponentScoreName = "OpponentScore";
    public const string PlayerFlagName = "PlayerFlag";
    public const string OpponentFlagName = "OpponentFlag";
    public const string PlayerNameName = "PlayerName";
    public const string OpponentNameName = "OpponentName";
    public const string ClockName = "Clock";
    public const string HalfName = "HalfInfo";

    public static readonly string[] FirstHalfLabel = GameTexts.Of("FirstHalfLabel");
    public static readonly string[] SecondHalfLabel = GameTexts.Of("SecondHalfLabel");

    /// <summary>The middle of the two single scores; the bar is centred on it.</summary>
    public const float Centre = (Scoreboard.LeftScoreX + Scoreboard.RightScoreX) / 2f;

    /// <summary>
    /// The flags' placed points lie a little right of the scores' middle; drawing each flag this fraction of
    /// the width to the left puts both flags at the same distance from the score whichever side they are on.
    /// </summary>
    public const float FlagShift = Centre - (Scoreboard.LeftFlagX + Scoreboard.RightFlagX) / 2f;

    // Geometry on a 640-pixel-high screen.
    private const float BarTop = 8, BarHeight = 38, EdgeHeight = 3;
    private const float TabTop = BarTop + BarHeight + EdgeHeight, TabHeight = 22;
    private const float ClockWidth = 62, LabelWidth = 128, TabWidth = ClockWidth + LabelWidth;
    private const float FlagWidth = 34, FlagHeight = 23, NameGap = 9, NameRoom = 56, BarPad = 12;
    private const float ScoreSize = 27, DashSize = 24, NameSize = 20, ClockSize = 15, LabelSize = 14;

    // Drawing order among the overlay elements: backings under flags under texts.
    private const float BackZ = 0f, FlagZ = 1f, TextZ = 2f;
    // Among the UI elements: above the match's own buttons, under the dialogs and the pause panel (100 and up).
    private const int TextOrder = 20;

    private static readonly Color BarColour = new(0.03f, 0.06f, 0.15f, 0.80f);
    private static readonly Color EdgeColour = new(0.95f, 0.62f, 0.10f, 1f);
    private static readonly Color ClockBack = new(0.95f, 0.62f, 0.10f, 0.95f);
    private static readonly Color LabelBack = new(0.03f, 0.05f, 0.12f, 0.88f);
    private static readonly Color ClockInk = new(0.06f, 0.06f, 0.10f);
    private static readonly Color DashInk = new(0.78f, 0.80f, 0.86f);

    private static float Unit(float h) => h / 640f;

    /// <summary>Overlay y (up, in screen fractions) of a line this far from the top on a 640-pixel-high screen.</summary>
    private static float FromTop(float y640) => 1f - y640 / 640f;

    internal static void Wire(Runtime runtime, MatchLayout layout)
    {
        var gm = GameManager.SharedObject();
        var board = new GameObject(runtime, BoardName);
        board.AddComponent<ScoreTimeGuiController>();

        float barMid = FromTop(BarTop + BarHeight / 2);
        float halfBar(float w, float h) =>
            (Centre - Scoreboard.LeftFlagX - FlagShift) * w + (FlagWidth / 2 + NameGap + NameRoom + BarPad) * Unit(h);
        Backing(board, "Bar", ScoreboardBar.Shaded(BarColour, "Scoreboard bar"), barMid,
            (w, h) => new Rect(-halfBar(w, h), -BarHeight / 2 * Unit(h), 2 * halfBar(w, h), BarHeight * Unit(h)));
        Backing(board, "BarEdge", Texture2D.Solid(EdgeColour, 4, "Scoreboard edge"), barMid,
            (w, h) => new Rect(-halfBar(w, h), -(BarHeight / 2 + EdgeHeight) * Unit(h), 2 * halfBar(w, h), EdgeHeight * Unit(h)));

        float tabMid = FromTop(TabTop + TabHeight / 2);
        bool rtl = ReadingDirection.RightToLeft(runtime.PlayerPrefs);
        float clockFrom = rtl ? LabelWidth : 0, halfFrom = rtl ? 0 : ClockWidth;
        Backing(board, "ClockBack", ScoreboardBar.Shaded(ClockBack, "Scoreboard clock"), tabMid,
            (w, h) => new Rect((-TabWidth / 2 + clockFrom) * Unit(h), -TabHeight / 2 * Unit(h), ClockWidth * Unit(h), TabHeight * Unit(h)));
        Backing(board, "HalfBack", ScoreboardBar.Shaded(LabelBack, "Scoreboard half"), tabMid,
            (w, h) => new Rect((-TabWidth / 2 + halfFrom) * Unit(h), -TabHeight / 2 * Unit(h), LabelWidth * Unit(h), TabHeight * Unit(h)));

        var playerScore = Text(board, PlayerScoreName, Scoreboard.LeftScoreX, barMid, ScoreSize, Color.white, "0")
            .AddComponent<ScoreFieldController>();
        playerScore.playerGoals = true;
        var opponentScore = Text(board, OpponentScoreName, Scoreboard.RightScoreX, barMid, ScoreSize, Color.white, "0")
            .AddComponent<ScoreFieldController>();
        opponentScore.oppositeGoals = true;
        Text(board, "ScoreDash", Centre, barMid, DashSize, DashInk, "-");

        var playerFlag = Flag(board, PlayerFlagName, Scoreboard.LeftFlagX, barMid, gm.playerTeamFlagz?.texture ?? gm.playerTeamFlag, layout.Options.UserKit);
        playerFlag.AddComponent<scoreFieldFlagePosition>();
        var opponentFlag = Flag(board, OpponentFlagName, Scoreboard.RightFlagX, barMid, gm.opponentTeamFlago?.texture ?? gm.opponentTeamFlag, layout.Options.ComputerKit);
        opponentFlag.AddComponent<scorefieldFlagePosition2>();
        Name(board, PlayerNameName, playerFlag, barMid, ShortName(gm.playerTeamShortName, layout.Options.UserKit));
        Name(board, OpponentNameName, opponentFlag, barMid, ShortName(gm.opponentTeamShortName, layout.Options.ComputerKit));

        TabText(board, ClockName, clockFrom, ClockWidth, ClockSize, ClockInk, LanguageSlot.Digits("00:00", board.runtime.PlayerPrefs)).AddComponent<TimeFieldController>();
        var half = TabText(board, HalfName, halfFrom, LabelWidth, LabelSize, Color.white, "").AddComponent<HalfInfoController>();
        half.textL = FirstHalfLabel;
        half.textL2 = SecondHalfLabel;
    }

    /// <summary>The team's short name; a team without one is named after its kit.</summary>
    private static string ShortName(string? shortName, Kit kit) =>
        string.IsNullOrWhiteSpace(shortName) ? kit.Name.ToUpperInvariant()[..Math.Min(3, kit.Name.Length)] : ArabicShaping.Shape(shortName, false, true);

    private static void Backing(GameObject board, string name, Texture2D picture, float y, Func<float, float, Rect> inset)
    {
        var go = board.CreateChild(name, new Vector3(Centre, y, BackZ));
        go.AddComponent<OverlayTexture>().texture = picture;
        var pixels = go.AddComponent<OverlayPixels>();
        pixels.inset = inset;
        pixels.Place();
    }

    private static GameObject Text(GameObject board, string name, float x, float y, float size, Color colour, string text)
    {
        var go = board.CreateChild(name, new Vector3(x, y, TextZ));
        var t = go.AddComponent<OverlayText>();
        t.text = text;
        t.color = colour;
        t.bold = true;
        t.anchor = TextAnchor.MiddleCenter;
        var pixels = go.AddComponent<OverlayPixels>();
        pixels.fontSize = size;
        pixels.Place();
        return go;
    }

    /// <summary>A team's flag: the published flag sprite's picture, else its flag picture, else a plain flag in its kit colour.</summary>
    private static GameObject Flag(GameObject board, string name, float x, float y, Texture2D? picture, Kit kit)
    {
        var go = board.CreateChild(name, new Vector3(x, y, FlagZ));
        go.AddComponent<OverlayTexture>().texture = picture ?? KitFlag.For(kit);
        var pixels = go.AddComponent<OverlayPixels>();
        pixels.inset = (w, h) => new Rect(FlagShift * w - FlagWidth / 2 * Unit(h), -FlagHeight / 2 * Unit(h),
            FlagWidth * Unit(h), FlagHeight * Unit(h));
        pixels.Place();
        return go;
    }

    private static void Name(GameObject board, string name, GameObject flag, float y, string text)
    {
        var go = Text(board, name, flag.transform.position.X, y, NameSize, Color.white, text);
        var beside = go.AddComponent<ScoreboardName>();
        beside.flag = flag.transform;
        beside.offset = (w, h, left) => FlagShift * w + (left ? -1 : 1) * (FlagWidth / 2 + NameGap) * Unit(h);
        beside.Place();
    }

    /// <summary>A UI text in the tab under the bar, this far from the tab's left end; it leaves with the board.</summary>
    private static GameObject TabText(GameObject board, string name, float from, float width, float size, Color colour, string text)
    {
        var go = board.CreateChild(name);
        var t = go.AddComponent<UIText>();
        t.text = text;
        t.fontSize = size;
        t.bold = true;
        t.color = colour;
        t.alignment = TextAnchor.MiddleCenter;
        t.sortOrder = TextOrder;
        t.raycastTarget = false;
        var place = go.AddComponent<ScreenPlacement>();
        var boardAt = board.transform;
        place.follows = boardAt;
        // Overlay y is up and UI y is down: the board raised off the screen takes its UI texts up with it.
        place.pixels = (w, h) => new Rect(Centre * w + (-TabWidth / 2 + from) * Unit(h),
            TabTop * Unit(h) - boardAt.position.Y * h, width * Unit(h), TabHeight * Unit(h));
        place.Place();
        return go;
    }
}
