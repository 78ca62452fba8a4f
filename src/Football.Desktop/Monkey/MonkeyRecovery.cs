using System.Globalization;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;
using Football.Game.Screens;

namespace Football.Desktop;

/// <summary>
/// The check that the game is never stuck: from wherever the monkey left it, a fixed way of pressing must reach the
/// main menu (Play in reach, no question over it) or a running match (its clock moving, unpaused) within
/// <see cref="Bound"/> seconds. Every <see cref="Between"/> seconds it closes a covering advert (waiting out its
/// countdown), else presses the first visible button of <see cref="Leading"/>; with none, in the match it takes the
/// user's kick-off or lets play run, on the splash it waits, elsewhere it presses the back key (or, where that stays
/// put, the buttons of <see cref="Forward"/> in turn). A quit on the way starts the game again from the splash.
/// </summary>
public sealed class MonkeyRecovery
{
    /// <summary>Seconds of frame time (real time, whatever the match's time scale) the recovery may take.</summary>
    public const float Bound = 30f;
    /// <summary>Seconds between two presses: the game shows what the last one did.</summary>
    public const float Between = 0.5f;

    /// <summary>Buttons that close what covers the screen or lead straight to the menu or into play, in order.</summary>
    public static readonly string[] Leading =
        ["NoQuit", LeaveQuestions.NoLeaveName, LeaveQuestions.NoGiveUpName, MainMenuScene.CloseButtonName, SettingsScreen.BackButtonName, "Resume", "English", "Agree", "MainMenu", "PlaySecondHalf", "KickOff"];

    /// <summary>Where the back key does nothing, the way on towards a match.</summary>
    public static readonly string[] Forward = ["Next", "KickOff", "QuickMatch", "DayMatchButtonClick", "Play"];

    private const int Finger = 0;
    private readonly List<string> _done = new();
    private float _wait;
    private bool _fingerDown;
    private KeyCode? _keyDown;
    private int _load = -1, _backAtLoad = -1;
    private int _clock = -1;
    private int _forwardAt = -1;

    /// <summary>Seconds of frame time so far.</summary>
    public float Took { get; private set; }

    /// <summary>Where it got ("MainMenu", "a running match"), or null while it goes on.</summary>
    public string? Reached { get; private set; }

    public bool TimedOut => Reached == null && Took > Bound;

    /// <summary>What it pressed, in order, for a failure.</summary>
    public IReadOnlyList<string> Done => _done;

    public void BeforeFrame(Runtime runtime)
    {
        var input = runtime.Input;
        LetGo(input);
        if (runtime.SceneManager.LoadCount != _load)
        {
            (_load, _clock, _forwardAt) = (runtime.SceneManager.LoadCount, -1, -1);
        }
        _wait -= HeadlessHost.FrameTime;
        if (_wait > 0) return;
        _wait = Between;

        string scene = runtime.SceneManager.ActiveSceneName;
        if (MonkeyLook.AdvertClose(runtime) is { } close) Tap(runtime, close, "the advert's close");
        else if (MonkeyLook.AdvertUp(runtime)) { } // its countdown runs
        else if (First(runtime, Leading) is { } leading) Press(runtime, leading);
        else if (scene == SceneNames.Match)
        {
            if (MonkeyLook.UserKickOffShown(runtime)) Key(input, KeyBindings.Of(runtime.PlayerPrefs, runtime.Log).KeyOf(MatchButton.Pass), scene);
        }
        else if (scene == SceneNames.Splash) { }
        else if (_backAtLoad != _load)
        {
            _backAtLoad = _load;
            Key(input, ButtonKeys.BackKey, scene);
        }
        else if (NextForward(runtime) is { } forward) Press(runtime, forward);
    }

    /// <summary>The visible button of <see cref="Forward"/> after the one pressed last on this screen, round the list.</summary>
    private ClickAction? NextForward(Runtime runtime)
    {
        for (int i = 1; i <= Forward.Length; i++)
        {
            int at = (_forwardAt + i) % Forward.Length;
            if (BotButtons.Find(runtime, Forward[at]) is not { } found) continue;
            _forwardAt = at;
            return found;
        }
        return null;
    }

    public void AfterFrame(Runtime runtime)
    {
        Took += HeadlessHost.FrameTime;
        if (MonkeyLook.AtMainMenu(runtime)) Reached = SceneNames.MainMenu;
        else if (runtime.SceneManager.ActiveSceneName == SceneNames.Match && runtime.SceneManager.LoadCount == _load)
        {
            int clock = GameManager.SharedObject().GameTime;
            if (_clock >= 0 && clock != _clock && !MonkeyLook.MatchPanelShown(runtime)) Reached = "a running match";
            _clock = clock;
        }
    }

    /// <summary>Lifts the finger and lets go of the key it pressed last (each frame, and when it is over).</summary>
    public void LetGo(InputState input)
    {
        if (_fingerDown) input.ReleaseTouch(Finger);
        if (_keyDown is { } key) input.SetKey(key, false);
        (_fingerDown, _keyDown) = (false, null);
    }

    /// <summary>The game was started again (a quit on the way): the recovery goes on in the new run.</summary>
    public void Relaunched() => (_load, _backAtLoad, _clock, _fingerDown, _keyDown) = (-1, -1, -1, false, null);

    /// <summary>The closing words of the summary.</summary>
    public string Summary => Reached != null
        ? string.Create(CultureInfo.InvariantCulture, $"recovered to {Reached} in {Took:0.0} s")
        : TimedOut ? string.Create(CultureInfo.InvariantCulture, $"no recovery within {Bound:0} s") : "not recovered";

    private static ClickAction? First(Runtime runtime, string[] names)
    {
        foreach (var name in names)
            if (BotButtons.Find(runtime, name) is { } found) return found;
        return null;
    }

    private void Press(Runtime runtime, ClickAction button) =>
        Tap(runtime, BotButtons.TouchPoint(runtime, button), $"\"{button.gameObject.name}\"");

    private void Tap(Runtime runtime, System.Numerics.Vector2 at, string what)
    {
        runtime.Input.SetTouch(Finger, at);
        _fingerDown = true;
        _done.Add($"{runtime.SceneManager.ActiveSceneName}: {what}");
    }

    private void Key(InputState input, KeyCode key, string scene)
    {
        input.SetKey(key, true);
        _keyDown = key;
        _done.Add($"{scene}: key {key}");
    }
}
