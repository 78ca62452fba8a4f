using System.Globalization;
using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Frontend;
using Football.Game.Scenes;
using Football.Game.Screens;

namespace Football.Desktop;

/// <summary>
/// The monkey's hands: from a seed, random input through the same path as the window and the bot (the touches,
/// keys, stick and wheel of <see cref="InputState"/>): taps, holds and drags (in the match often on the joystick),
/// key presses, the gamepad stick, the wheel and presses on visible buttons, leaning towards what leads on (Play,
/// Next, KickOff, Resume, ...) and the match keys, so a run reaches a match unscripted. It reads the game only to
/// see where the buttons and the joystick are.
/// </summary>
public sealed class MonkeyHands
{
    /// <summary>The mouse is finger 0; a second finger (a phone's) is finger 1.</summary>
    private const int Mouse = 0, SecondFinger = 1;
    /// <summary>How many of the last inputs a failure shows.</summary>
    public const int Remembered = 16;

    /// <summary>Keys the menus and the match answer to, pressed often.</summary>
    private static readonly KeyCode[] MenuKeys =
    [
        KeyCode.Return, KeyCode.Return, KeyCode.Tab, KeyCode.LeftShift, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow,
        KeyCode.RightArrow, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.U, KeyCode.X, KeyCode.L, KeyCode.S,
        KeyCode.M, KeyCode.R, KeyCode.Backspace, KeyCode.Q, KeyCode.N, KeyCode.Y, KeyCode.C, KeyCode.D, KeyCode.Escape,
        KeyCode.F1, KeyCode.F11, KeyCode.Plus, KeyCode.Minus, KeyCode.P, KeyCode.V,
    ];

    /// <summary>Keys of play: the action buttons' keys, the stick's keys, help, zoom, radar and replays.</summary>
    private static readonly KeyCode[] MatchKeys =
    [
        KeyCode.K, KeyCode.K, KeyCode.K, KeyCode.L, KeyCode.L, KeyCode.J, KeyCode.Space, KeyCode.Space,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D,
        KeyCode.Return, KeyCode.F1, KeyCode.Plus, KeyCode.Minus, KeyCode.R, KeyCode.V,
    ];

    /// <summary>The keys that pause the match (the pause button's and the back key), pressed in play only now and then.</summary>
    private static readonly KeyCode[] PauseKeys = [ButtonKeys.PauseKey, ButtonKeys.BackKey];

    /// <summary>Every key the desktop program maps, for the rare press of anything at all.</summary>
    private static readonly KeyCode[] AnyKey = KeyTable.Keys.Keys.Order().ToArray();

    /// <summary>How much more often a button that leads on is pressed than another; those that end the game less often.</summary>
    private static readonly Dictionary<string, float> ButtonWeights = new()
    {
        ["Play"] = 6, ["QuickMatch"] = 5, ["InternationalCup"] = 3, ["DayMatchButtonClick"] = 5, ["NightMatchButtonClick"] = 4,
        ["Next"] = 6, ["Continue"] = 6, ["KickOff"] = 8, ["PlaySecondHalf"] = 8, ["Resume"] = 8, ["English"] = 5, ["Arabic"] = 2,
        ["French"] = 2, ["Agree"] = 6, ["NoQuit"] = 4, [MainMenuScene.CloseButtonName] = 3, ["MainMenu"] = 3, ["Replay"] = 2,
        ["YesQuit"] = 0.3f, [SplashPopups.ExitName] = 0.3f, ["ResetGame"] = 0.5f, ["Back"] = 1,
    };

    private readonly Random _random;
    private readonly Queue<string> _last = new();
    private readonly Dictionary<KeyCode, int> _held = new();
    private readonly List<KeyCode> _letGo = new();
    private Finger? _mouse, _second;
    private Vector2 _stick;
    private int _stickFor;
    private int _frame;

    public MonkeyHands(int seed) => _random = new Random(seed);

    public int Taps { get; private set; }
    public int Drags { get; private set; }
    public int Keys { get; private set; }
    public int Buttons { get; private set; }
    public int Sticks { get; private set; }
    public int Wheels { get; private set; }
    /// <summary>Changes of the window's size (the window reports its size every frame) and losses of its focus.</summary>
    public int Windows { get; private set; }
    public int Inputs => Taps + Drags + Keys + Buttons + Sticks + Wheels + Windows;

    /// <summary>The last inputs, oldest first, each with its frame.</summary>
    public IEnumerable<string> Last => _last;

    /// <summary>What was fed, for the summary line.</summary>
    public string Tally => string.Create(CultureInfo.InvariantCulture,
        $"{Inputs} inputs ({Taps} taps, {Drags} drags, {Keys} keys, {Buttons} buttons, {Sticks} sticks, {Wheels} wheels, {Windows} window changes)");

    /// <summary>Sets this frame's input: goes on with what the hands hold and starts new gestures at random.</summary>
    public void BeforeFrame(Runtime runtime, int frame)
    {
        _frame = frame;
        var input = runtime.Input;
        var screen = new Vector2(runtime.Screen.width, runtime.Screen.height);
        Hold(input, ref _mouse);
        Hold(input, ref _second);
        HoldKeys(input);
        if (_stickFor > 0)
        {
            input.AnalogStick = _stick;
            _stickFor--;
        }

        Pointer(input, screen);
        var where = Look(runtime);
        var rates = Rates.For(where);
        bool pressButton = _mouse == null && Chance(rates.Button);
        // An advert's × is a button too, though the advert draws it itself: half the presses go to it while it shows.
        if (pressButton && MonkeyLook.AdvertClose(runtime) is { } close && Chance(0.5f)) Press(input, close, "the advert's close");
        else if (pressButton && PickButton(runtime) is { } button)
            Press(input, BotButtons.TouchPoint(runtime, button), $"button \"{button.gameObject.name}\"");
        else if (_mouse == null && Chance(rates.Tap)) _mouse = StartTap(input, Mouse, RandomPoint(screen));
        else if (_mouse == null && Chance(rates.Drag)) _mouse = StartDrag(input, Mouse, DragFrom(runtime, where, screen), screen);
        if (_second == null && Chance(rates.SecondFinger))
            _second = Chance(0.5f) ? StartTap(input, SecondFinger, RandomPoint(screen)) : StartDrag(input, SecondFinger, RandomPoint(screen), screen);
        if (Chance(rates.Key)) PressKey(input, where == Where.Play ? MatchKeys : MenuKeys, where == Where.Play);
        if (Chance(rates.AnyKey)) PressKey(input, AnyKey, mayHold: false);
        if (where == Where.Play && Chance(PausesInPlay)) PressKey(input, PauseKeys, mayHold: false);
        if (_stickFor == 0 && Chance(rates.Stick)) StartStick(input);
        if (Chance(WindowChange)) ChangeWindow(runtime);
        if (Chance(rates.Wheel))
        {
            input.scrollDelta = _random.Next(2) == 0 ? -1 : 1;
            Wheels++;
            Note($"wheel {input.scrollDelta:+0;-0}");
        }
    }

    /// <summary>Lets go of every finger, key and the stick (before the recovery, at the end of a launch).</summary>
    public void LetGo(InputState input)
    {
        if (_mouse != null) input.ReleaseTouch(Mouse, cancelled: true);
        if (_second != null) input.ReleaseTouch(SecondFinger, cancelled: true);
        (_mouse, _second) = (null, null);
        foreach (var key in _held.Keys) input.SetKey(key, false);
        _held.Clear();
        (_stick, _stickFor) = (Vector2.Zero, 0);
        input.AnalogStick = Vector2.Zero;
    }

    /// <summary>Where the monkey is, for how often it does what.</summary>
    private enum Where
    {
        /// <summary>A menu screen (or the splash).</summary>
        Menu,
        /// <summary>The match, in play.</summary>
        Play,
        /// <summary>The match with a panel over it (the pause, an end-of-half dialog).</summary>
        MatchPanel,
    }

    private static Where Look(Runtime runtime)
    {
        if (runtime.SceneManager.ActiveSceneName != SceneNames.Match) return Where.Menu;
        return MonkeyLook.MatchPanelShown(runtime) ? Where.MatchPanel : Where.Play;
    }

    /// <summary>Chances per frame (at 60 frames a second) of starting each kind of input.</summary>
    private readonly record struct Rates(float Button, float Tap, float Drag, float SecondFinger, float Key, float AnyKey, float Stick, float Wheel)
    {
        public static Rates For(Where where) => where switch
        {
            Where.Play => new(0.004f, 0.008f, 0.012f, 0.004f, 0.06f, 0.002f, 0.01f, 0.003f),
            Where.MatchPanel => new(0.03f, 0.01f, 0.004f, 0.002f, 0.01f, 0.002f, 0.002f, 0.002f),
            _ => new(0.02f, 0.012f, 0.004f, 0.002f, 0.018f, 0.002f, 0.002f, 0.002f),
        };
    }

    /// <summary>Sizes a window is dragged to, from a sliver to a large screen, landscape and portrait (width, height).</summary>
    private static readonly (int W, int H)[] WindowSizes =
        [(1280, 720), (1280, 720), (1920, 1080), (800, 600), (2560, 1440), (640, 1136), (320, 200), (1, 1), (3000, 300), (200, 900)];

    /// <summary>Chance per frame in play of a press of a pause key: about one in 15 s (any key, below, may pause too).</summary>
    private const float PausesInPlay = 0.001f;

    /// <summary>Chance per frame of a window change: a new size, or the focus lost for a moment.</summary>
    private const float WindowChange = 0.0008f;

    /// <summary>The mouse pointer: over the finger while it is down, else where the pointer last went; now and then off the window.</summary>
    private Vector2? _pointer;

    private void Pointer(InputState input, Vector2 screen)
    {
        if (_mouse != null) _pointer = Vector2.Lerp(_mouse.From, _mouse.To, _mouse.Done / (float)_mouse.Frames);
        else if (Chance(0.01f)) _pointer = Chance(0.9f) ? RandomPoint(screen) : null;
        input.mousePosition = _pointer;
    }

    /// <summary>As the window reports it: a new size from the next frame on, or a lost focus that cancels the mouse's touch.</summary>
    private void ChangeWindow(Runtime runtime)
    {
        Windows++;
        if (Chance(0.3f))
        {
            if (_mouse != null) runtime.Input.ReleaseTouch(Mouse, cancelled: true);
            _mouse = null;
            _pointer = null;
            runtime.Input.mousePosition = null;
            Note("the window lost the focus");
            return;
        }
        var (w, h) = WindowSizes[_random.Next(WindowSizes.Length)];
        (runtime.Screen.width, runtime.Screen.height) = (w, h);
        Note($"window size {w}x{h}");
    }

    private bool Chance(float p) => _random.NextSingle() < p;

    private Vector2 RandomPoint(Vector2 screen) => new(_random.NextSingle() * screen.X, _random.NextSingle() * screen.Y);

    /// <summary>A finger's gesture: from one point to another over some frames (a tap or a hold stays put).</summary>
    private sealed record Finger(int Id, Vector2 From, Vector2 To, int Frames)
    {
        public int Done { get; set; }
    }

    private Finger StartTap(InputState input, int id, Vector2 at)
    {
        // Mostly quick taps, now and then a long press.
        int frames = Chance(0.8f) ? 1 + _random.Next(4) : 10 + _random.Next(80);
        Taps++;
        Note($"finger {id} tap {P(at)} for {frames} frames");
        var f = new Finger(id, at, at, frames);
        input.SetTouch(id, at);
        return f;
    }

    private Finger StartDrag(InputState input, int id, Vector2 from, Vector2 screen)
    {
        var to = Vector2.Clamp(from + new Vector2(_random.NextSingle() * 2 - 1, _random.NextSingle() * 2 - 1) * screen.Y * 0.4f, Vector2.Zero, screen);
        if (Chance(0.2f)) to = RandomPoint(screen); // now and then right across the screen
        int frames = 5 + _random.Next(120);
        Drags++;
        Note($"finger {id} drag {P(from)} to {P(to)} over {frames} frames");
        input.SetTouch(id, from);
        return new Finger(id, from, to, frames);
    }

    /// <summary>In play a drag mostly starts on the joystick, as a thumb does; elsewhere anywhere.</summary>
    private Vector2 DragFrom(Runtime runtime, Where where, Vector2 screen)
    {
        if (where != Where.Play || !Chance(0.7f)) return RandomPoint(screen);
        foreach (var stick in runtime.Components<TouchJoystick>())
        {
            if (!stick.isActiveAndEnabled) continue;
            var r = stick.defaultRect;
            var gui = new Vector2(r.x + _random.NextSingle() * r.width, r.y + _random.NextSingle() * r.height);
            return new Vector2(gui.X, screen.Y - gui.Y);
        }
        return RandomPoint(screen);
    }

    private void Hold(InputState input, ref Finger? finger)
    {
        if (finger == null) return;
        finger.Done++;
        if (finger.Done >= finger.Frames)
        {
            input.ReleaseTouch(finger.Id);
            finger = null;
            return;
        }
        input.SetTouch(finger.Id, Vector2.Lerp(finger.From, finger.To, finger.Done / (float)finger.Frames));
    }

    private void PressKey(InputState input, KeyCode[] keys, bool mayHold)
    {
        var key = keys[_random.Next(keys.Length)];
        if (_held.ContainsKey(key)) return;
        // Taps of a frame or a few; in play the stick's keys and sprint are held longer now and then.
        int frames = mayHold && Chance(0.4f) ? 10 + _random.Next(110) : 1 + _random.Next(6);
        _held[key] = frames;
        input.SetKey(key, true);
        Keys++;
        Note($"key {key} for {frames} frames");
    }

    private void HoldKeys(InputState input)
    {
        _letGo.Clear();
        foreach (var (key, left) in _held)
            if (left <= 1) _letGo.Add(key);
        foreach (var key in _letGo)
        {
            _held.Remove(key);
            input.SetKey(key, false);
        }
        foreach (var key in _held.Keys.ToList()) _held[key]--;
    }

    private void StartStick(InputState input)
    {
        float angle = _random.NextSingle() * MathF.Tau;
        float length = Chance(0.7f) ? 1f : _random.NextSingle();
        _stick = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
        _stickFor = 10 + _random.Next(110);
        input.AnalogStick = _stick;
        Sticks++;
        Note(string.Create(CultureInfo.InvariantCulture, $"stick ({_stick.X:0.00}, {_stick.Y:0.00}) for {_stickFor} frames"));
    }

    /// <summary>A button a touch would reach now, drawn by weight among those shown.</summary>
    private ClickAction? PickButton(Runtime runtime)
    {
        var shown = new List<(ClickAction Button, float Weight)>();
        float total = 0;
        foreach (var click in runtime.Components<ClickAction>())
        {
            if (click.IsDestroyed || !click.isActiveAndEnabled || !click.Reachable()) continue;
            float w = Weight(click);
            shown.Add((click, w));
            total += w;
        }
        float pick = _random.NextSingle() * total;
        foreach (var (button, w) in shown)
        {
            if (pick < w) return button;
            pick -= w;
        }
        return null;
    }

    /// <summary>By the button's name or, for a named holder and its picture, the holder's.</summary>
    private static float Weight(ClickAction click)
    {
        if (ButtonWeights.TryGetValue(click.gameObject.name, out float w)) return w;
        if (click.transform.parent?.gameObject.name is { } holder && ButtonWeights.TryGetValue(holder, out w)) return w;
        return 1;
    }

    /// <summary>A finger on the middle of a button for a frame, as the bot presses it.</summary>
    private void Press(InputState input, Vector2 at, string what)
    {
        Buttons++;
        Note($"{what} at {P(at)}");
        input.SetTouch(Mouse, at);
        _mouse = new Finger(Mouse, at, at, 1);
    }

    private void Note(string what)
    {
        if (_last.Count == Remembered) _last.Dequeue();
        _last.Enqueue($"frame {_frame}: {what}");
    }

    private static string P(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0},{v.Y:0})");
}
