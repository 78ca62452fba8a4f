using System.Globalization;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>Opens the window and runs the game in it until the window closes, the game quits or the frames run out.</summary>
internal static class WindowHost
{
    public static int Run(LaunchSettings settings, string scene, Func<string, string?> environment, TextWriter stdout, TextWriter stderr)
    {
        RaylibLog.Install();
        Raylib.SetConfigFlags(WindowOptions.Flags(settings));
        // A window system that fails inside InitWindow (no GLX, a display gone since the check) is told by raylib's
        // log before raylib draws into the window it did not get: the run ends there with the one line.
        RaylibLog.BeginWindow(() =>
        {
            stderr.WriteLine(DisplayCheck.NoDisplayMessage);
            stderr.Flush();
            Environment.Exit(DesktopApp.ExitFailure);
        });
        Raylib.InitWindow(WindowOptions.Width, WindowOptions.Height, WindowOptions.Title);
        if (!Raylib.IsWindowReady())
        {
            stderr.WriteLine(DisplayCheck.NoDisplayMessage);
            return DesktopApp.ExitFailure;
        }
        RaylibLog.EndWindow();
        // The GL driver is loaded and started: most of what that read of its libraries is not needed again.
        LibraryPages.Release();
        try
        {
            WindowIcon.Set(stderr);
            Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key.
            Raylib.SetWindowMinSize(320, 200);
            Raylib.SetTargetFPS(WindowOptions.TargetFps(settings));
            using var host = new GameHost(settings, environment, stdout, stderr);
            return host.Run(scene);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}

/// <summary>The frame loop of the window: input, one engine step, sound, the 3D pass, the GUI, the screenshot.</summary>
internal sealed class GameHost : IDisposable
{
    private readonly LaunchSettings _settings;
    private readonly TextWriter _stdout;
    private readonly TextWriter _stderr;
    private readonly Football.Engine.Runtime _runtime;
    private readonly LogForwarder _log;
    private readonly AudioOutput _audio;
    private readonly FontSet _fonts;
    private readonly TextureCache _textures = new();
    private readonly Renderer3D _renderer;
    private readonly GuiPainter _gui;
    private readonly InputMapper _input = new();
    private readonly FullscreenToggle _fullscreen = new();
    private readonly MemoryTrim _trim = new();
    private readonly FrameProfile? _profile;
    private readonly LoadTimes? _loadTimes;
    private readonly FrameTimes? _frameTimes;
    private readonly MatchBot? _bot;
    private readonly SceneDriver? _driver;
    private readonly HostStep _step;
    private bool _shutDown;

    public GameHost(LaunchSettings settings, Func<string, string?> environment, TextWriter stdout, TextWriter stderr)
    {
        _settings = settings;
        _stdout = stdout;
        _stderr = stderr;
        _runtime = GameSession.Create(settings);
        // The window or full screen and the window size stored by the settings, applied on the first frame.
        Football.Game.Frontend.DisplayChoice.Apply(_runtime.PlayerPrefs, _runtime.Screen, _runtime.Log);
        _log = LogForwarder.For(_runtime.Log, settings, stdout, stderr);
        _audio = AudioOutput.Open(stderr);
        _runtime.Audio.Backend = _audio.Backend;
        _runtime.Application.UrlOpener = url => UrlOpener.Open(url, _runtime.Log);
        _runtime.Application.ClipboardWriter = text => Raylib.SetClipboardText(text);
        _fonts = FontLoader.Load(settings.Font ?? environment("FOOTBALL_FONT"), stderr);
        _runtime.GUI.MeasureText = (text, size) => _fonts.Measure(text, size);
        _runtime.GUI.MeasureBoldText = (text, size) => _fonts.Measure(text, size, bold: true);
        _runtime.GUI.Painted = true; // the window paints every frame's GUI

        _renderer = new Renderer3D(_textures);
        _gui = new GuiPainter(_fonts, _textures);
        _profile = FrameProfile.FromEnvironment(environment);
        if (settings.Bot && settings.Mode == null) _bot = new MatchBot(settings.Seed ?? 0);
        _driver = DesktopApp.GameDriver(_runtime, settings, stdout);
        _step = new HostStep(_bot, _driver, settings.Trace ? new StateTrace(stdout) : null);
        _renderer.Profile = _profile;
        if (_profile != null) _loadTimes = new LoadTimes();
        _frameTimes = FrameTimes.FromEnvironment(environment);
    }

    /// <summary>
    /// Whether the bot has the controls this frame: always when it drives the whole game; when it only
    /// plays matches, while a half is under way, so that the player's clicks and keys work the menus and
    /// the end-of-half dialogs.
    /// </summary>
    private bool BotPlays() => _driver != null || (_bot != null && MatchBot.Steering(_runtime));

    public int Run(string scene)
    {
        _input.Apply(_runtime, controls: !BotPlays());
        _loadTimes?.Begin(_runtime.SceneManager.LoadCount);
        _runtime.SceneManager.LoadNow(scene);
        int frames = 0;
        bool captured = false;
        double started = Raylib.GetTime();
        int exit = DesktopApp.ExitOk;
        while (!Raylib.WindowShouldClose() && !_runtime.Application.QuitRequested)
        {
            bool last = _settings.Frames is { } n && frames + 1 >= n;
            _profile?.BeginFrame();
            if (frames > 0) _frameTimes?.FrameStart(_runtime.SceneManager.ActiveSceneName);
            if (frames > 0) _loadTimes?.Begin(_runtime.SceneManager.LoadCount);
            _fullscreen.Update(_runtime);
            _input.Apply(_runtime, controls: !BotPlays());
            if (!_step.Before(_runtime)) break;
            _profile?.Mark("input", gpu: false);
            _frameTimes?.StepStart();
            _runtime.Step(frames == 0 ? 1f / 60f : Raylib.GetFrameTime());
            _frameTimes?.StepEnd();
            _profile?.Mark("step", gpu: false);
            _step.After(_runtime);
            foreach (var picture in _runtime.GUI.TakeShownSoon()) _textures.Ready(picture);
            _audio.Update();
            _profile?.Mark("audio", gpu: false);
            if (!Draw(last ? _settings.Screenshot : null, ref exit)) captured = true;
            else if (last && _settings.Screenshot != null) captured = true;
            _loadTimes?.EndDrawn(_runtime.SceneManager.LoadCount, _runtime.SceneManager.ActiveSceneName);
            _trim.EndFrame(_runtime.SceneManager.LoadCount);
            frames++;
            if (_profile != null && frames % MemoryReport.SampleEvery == 0) _stdout.WriteLine(MemoryReport.Sample() + "; " + GpuBytes.Line());
            if (last) break;
        }
        if (_settings.Screenshot != null && !captured) Draw(_settings.Screenshot, ref exit);
        double seconds = Raylib.GetTime() - started;
        if (_bot != null) _stdout.WriteLine(_bot.Summary(_runtime));
        Shutdown();
        _profile?.Report(_stdout);
        _loadTimes?.Report(_stdout);
        _frameTimes?.Report(_stdout);
        if (_profile != null) _stdout.WriteLine(MemoryReport.Line() + "; " + GpuBytes.Line());
        _stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{_runtime.SceneManager.ActiveSceneName}: {frames} frames in {seconds:0.0} s ({(seconds > 0 ? frames / seconds : 0):0} fps), {_log.Warnings} warnings, {_log.Errors} errors"));
        return _step.End(_runtime, frames, exit, _stdout, _stderr);
    }

    /// <summary>Draws one frame and saves it when asked; false when saving failed.</summary>
    private bool Draw(string? screenshot, ref int exit)
    {
        Raylib.BeginDrawing();
        // A replay lends the figures their replayed poses for the draw only, and takes them back after it.
        _runtime.BeginDraw();
        try { _renderer.Draw(_runtime); }
        finally { _runtime.EndDraw(); }
        _gui.Paint(_runtime.GUI.Commands, _runtime.Screen.width, _runtime.Screen.height);
        _profile?.Mark("gui");
        bool ok = true;
        // Save returns null on success and otherwise the reason. It runs before EndDrawing, which
        // swaps the buffers, while the finished frame is still there to be read.
        if (screenshot != null && Screenshot.Save(screenshot) is { } why)
        {
            _stderr.WriteLine($"error: the screenshot '{screenshot}' could not be saved: {why}.");
            exit = DesktopApp.ExitFailure;
            ok = false;
        }
        Raylib.EndDrawing();
        _profile?.Mark("swap");
        _renderer.EndFrame();
        _textures.EndFrame();
        return ok;
    }

    private void Shutdown()
    {
        // Run calls this on its normal way out and Dispose calls it again; the flag makes the
        // second call do nothing.
        if (_shutDown) return;
        _shutDown = true;
        _runtime.Shutdown();
        _log.Flush();
    }

    public void Dispose()
    {
        // Still does the work when Run ended in an exception, and goes first so that the runtime
        // stops while its sound and log are open.
        Shutdown();
        _input.Dispose();
        _renderer.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _audio.Dispose();
        _log.Dispose();
    }
}
