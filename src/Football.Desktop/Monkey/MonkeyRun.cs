using System.Globalization;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Match;
using Football.Game.Scenes;

namespace Football.Desktop;

/// <summary>
/// A seeded monkey over the whole game, headless (--monkey): <see cref="MonkeyHands"/> feed random input; every
/// <see cref="RecoverEvery"/> frames and at the end <see cref="MonkeyRecovery"/> must reach the main menu or a
/// running match (no joystick left pushed); every frame no behaviour may fail, the loop must move on by one frame
/// and <see cref="MonkeyRules"/> must hold. A quit restarts the game from the splash, which must find every stored
/// preference again. A failure prints the seed, the frame, the last inputs and the command that plays the run
/// again; the output ends with one summary line and the status is 0 or 1.
/// </summary>
public sealed class MonkeyRun
{
    public const int DefaultFrames = 3600;
    /// <summary>Frames of play between two recoveries (and one more at the end).</summary>
    public const int RecoverEvery = 2400;

    private readonly LaunchSettings _settings;
    private readonly string _firstScene;
    private readonly int _seed;
    private readonly int _frames;
    private readonly TextWriter _out, _err;
    private readonly MonkeyHands _hands;
    private readonly bool[] _visited = new bool[SceneCatalog.Scenes.Count];
    private Runtime _runtime = null!;
    private LogForwarder? _log;
    private string? _error;
    private int _frame;
    private int _recoveryFrames;
    private string _screen = "";
    private int _launches;
    private int _matchLoad = -1, _halfEndedInLoad = -1;

    private MonkeyRun(LaunchSettings settings, string firstScene, TextWriter stdout, TextWriter stderr)
    {
        _settings = settings;
        _firstScene = firstScene;
        _seed = settings.Seed ?? 0;
        _frames = settings.Frames ?? DefaultFrames;
        (_out, _err) = (stdout, stderr);
        _hands = new MonkeyHands(_seed);
    }

    public int Matches { get; private set; }
    public int HalvesEnded { get; private set; }
    public int Quits { get; private set; }
    /// <summary>What went wrong, or null.</summary>
    public string? Failure { get; private set; }
    /// <summary>The last recovery.</summary>
    public MonkeyRecovery Recovery { get; private set; } = new();
    public int Recoveries { get; private set; }
    /// <summary>Seconds of the longest recovery.</summary>
    public float Longest { get; private set; }

    /// <summary>The program's --monkey: runs the monkey and returns the exit status.</summary>
    public static int Run(LaunchSettings settings, string firstScene, TextWriter stdout, TextWriter stderr) =>
        Play(settings, firstScene, stdout, stderr).Failure == null ? DesktopApp.ExitOk : DesktopApp.ExitFailure;

    /// <param name="watch">Told of every frame after its checks, with the frame's number (tests look at the game through it).</param>
    internal static MonkeyRun Play(LaunchSettings settings, string firstScene, TextWriter stdout, TextWriter stderr,
        Action<Runtime, int>? watch = null)
    {
        var run = new MonkeyRun(settings, firstScene, stdout, stderr) { _watch = watch };
        run.Play();
        return run;
    }

    private Action<Runtime, int>? _watch;

    private void Play()
    {
        Launch(_firstScene, carried: null);
        for (int played = 0; played < _frames && Failure == null; played++)
        {
            Frame(() => _hands.BeforeFrame(_runtime, _frame));
            _frame++;
            if ((played + 1) % RecoverEvery == 0 || played + 1 == _frames) Recover();
        }
        End();
        if (Failure != null) Report();
        _out.WriteLine(Summary());
    }

    /// <summary>From wherever the monkey left the game, the recovery must get to the main menu or a running match.</summary>
    private void Recover()
    {
        if (Failure != null) return;
        _hands.LetGo(_runtime.Input);
        var recovery = Recovery = new MonkeyRecovery();
        while (Failure == null && recovery.Reached == null)
        {
            Frame(() => recovery.BeforeFrame(_runtime), recovery.AfterFrame);
            _frame++;
            _recoveryFrames++;
            if (recovery.TimedOut)
                Fail($"stuck: no way to the main menu or a running match within {MonkeyRecovery.Bound:0} s " +
                     $"(the recovery pressed {Runs(recovery.Done)})");
        }
        recovery.LetGo(_runtime.Input);
        if (recovery.Reached == null) return;
        if (MonkeyLook.PushedStick(_runtime) is { } stick)
            Fail($"stuck input: the {stick} stays pushed with no finger, key or stick held");
        Recoveries++;
        Longest = MathF.Max(Longest, recovery.Took);
    }

    /// <summary>One frame: the input, the step and every check; a quit starts the game again.</summary>
    private void Frame(Action input, Action<Runtime>? after = null)
    {
        input();
        int before = _runtime.Time.frameCount;
        try { _runtime.Step(HeadlessHost.FrameTime); }
        catch (Exception e)
        {
            Fail($"exception out of the frame: {e.GetType().Name}: {e.Message}");
            return;
        }
        if (_error != null) Fail(_error);
        else if (MonkeyRules.Broken(_runtime) is { } broken) Fail("broken: " + broken);
        else if (_runtime.Time.frameCount != before + 1) Fail($"the frame loop did not move on (frame count {before} then {_runtime.Time.frameCount})");
        if (Failure != null) return;
        Seen();
        after?.Invoke(_runtime);
        _watch?.Invoke(_runtime, _frame);
        if (_runtime.Application.QuitRequested) Relaunch();
    }

    /// <summary>Starts the game: a new runtime over the stored preferences, the first scene loaded.</summary>
    private void Launch(string scene, IReadOnlyDictionary<string, PrefValue>? carried)
    {
        _runtime = GameSession.Create(_settings with { Seed = _seed + _launches });
        // Without a data folder the preferences live in memory: a copy of the last run's stands for the file.
        if (carried != null && _settings.DataDir == null) _runtime.PlayerPrefs = Copy(carried);
        _runtime.Audio.Backend = new RecordingAudioBackend();
        _error = null;
        _runtime.Log.LineLogged += line =>
        {
            if (line.Level == LogLevel.Error) _error ??= "error: " + line.Text;
        };
        _log = LogForwarder.For(_runtime.Log, _settings, _out, _err);
        _launches++;
        (_matchLoad, _halfEndedInLoad) = (-1, -1);
        if (carried != null && Lost(carried, _runtime.PlayerPrefs) is { } lost)
        {
            Fail($"a preference was lost when the game was started again: {lost}");
            return;
        }
        try { _runtime.SceneManager.LoadNow(scene); }
        catch (Exception e) { Fail($"exception loading {scene}: {e.GetType().Name}: {e.Message}"); }
        if (_error != null) Fail(_error);
        Seen();
    }

    /// <summary>The game ended itself: it is closed as the program closes it, and started again from the splash.</summary>
    private void Relaunch()
    {
        Quits++;
        _hands.LetGo(_runtime.Input);
        var stored = End();
        if (Failure != null) return;
        Launch(SceneCatalog.DefaultScene, stored);
        Recovery.Relaunched();
    }

    /// <summary>
    /// Ends the run as the program does (every behaviour told, the preferences written) and returns the
    /// preferences as they were written. The objects are then destroyed, which the program leaves to the end of
    /// the process: the game's persistent behaviours let go of the places they registered in for the whole
    /// process, so that a game started again in this process finds none of the last run's. No frame is played
    /// after the save (the program plays none): a key still held would press a button after it.
    /// </summary>
    private IReadOnlyDictionary<string, PrefValue> End()
    {
        _runtime.Shutdown();
        var stored = _runtime.PlayerPrefs is MemoryPreferences m
            ? new Dictionary<string, PrefValue>(m.All)
            : new Dictionary<string, PrefValue>();
        _runtime.DestroyEverything();
        _log?.Flush();
        _log?.Dispose();
        _log = null;
        return stored;
    }

    /// <summary>The first stored preference that is not as the ended run left it, or null.</summary>
    private static string? Lost(IReadOnlyDictionary<string, PrefValue> before, IPreferences now)
    {
        var after = now is MemoryPreferences m ? m.All : new Dictionary<string, PrefValue>();
        foreach (var (key, value) in before.OrderBy(p => p.Key, StringComparer.Ordinal))
            if (!after.TryGetValue(key, out var found) || found != value)
                return $"\"{key}\" was {value}, is {(after.ContainsKey(key) ? found.ToString() : "gone")}";
        foreach (var key in after.Keys.Order(StringComparer.Ordinal))
            if (!before.ContainsKey(key)) return $"\"{key}\" appeared as {after[key]}";
        return null;
    }

    private static MemoryPreferences Copy(IReadOnlyDictionary<string, PrefValue> values)
    {
        var prefs = new MemoryPreferences();
        foreach (var (key, v) in values)
        {
            switch (v.Kind)
            {
                case PrefKind.Int: prefs.SetInt(key, v.Int); break;
                case PrefKind.Float: prefs.SetFloat(key, v.Float); break;
                default: prefs.SetString(key, v.Text ?? ""); break;
            }
        }
        return prefs;
    }

    /// <summary>Notes the scene shown, each match entered and each half played to its end.</summary>
    private void Seen()
    {
        var scenes = _runtime.SceneManager;
        int index = SceneCatalog.Scenes.ToList().FindIndex(s => s.Name == scenes.ActiveSceneName);
        if (index >= 0) _visited[index] = true;
        if (scenes.ActiveSceneName != SceneNames.Match) return;
        int load = scenes.LoadCount + _launches * 1_000_000;
        if (load != _matchLoad)
        {
            _matchLoad = load;
            Matches++;
        }
        if (_halfEndedInLoad != load && GameManager.SharedObject().GameTime > InitGame.HalfLength)
        {
            _halfEndedInLoad = load;
            HalvesEnded++;
        }
    }

    private void Fail(string what)
    {
        if (Failure != null) return;
        _screen = _runtime == null ? "" : Screen(_runtime);
        Failure = string.Create(CultureInfo.InvariantCulture,
            $"frame {_frame} (launch {_launches}, {_runtime?.SceneManager.ActiveSceneName}): {what}");
    }

    private void Report()
    {
        _err.WriteLine($"monkey: seed {_seed} failed at {Failure}");
        _err.WriteLine("monkey: the screen: " + _screen);
        _err.WriteLine("monkey: the last inputs:");
        foreach (var line in _hands.Last) _err.WriteLine("monkey:   " + line);
        _err.WriteLine("monkey: to play it again: " + ReproduceCommand(_settings, _firstScene));
    }

    /// <summary>The presses in order, a press made several times in a row once with its count.</summary>
    private static string Runs(IReadOnlyList<string> presses)
    {
        var runs = new List<string>();
        for (int i = 0; i < presses.Count;)
        {
            int j = i;
            while (j < presses.Count && presses[j] == presses[i]) j++;
            runs.Add(j - i > 1 ? $"{presses[i]} x{j - i}" : presses[i]);
            i = j;
        }
        return string.Join(", ", runs);
    }

    /// <summary>What the screen showed at the failure: the scene, the time scale, the pause and the buttons in reach.</summary>
    private static string Screen(Runtime runtime)
    {
        var buttons = runtime.Components<Football.Game.Screens.ClickAction>()
            .Where(c => !c.IsDestroyed && c.isActiveAndEnabled && c.Reachable()).Select(c => $"\"{c.gameObject.name}\"");
        return string.Create(CultureInfo.InvariantCulture,
            $"{runtime.SceneManager.ActiveSceneName}, time scale {runtime.Time.timeScale:0.##}, paused {PauseController.isPaused}, " +
            $"buttons in reach: {string.Join(' ', buttons)}");
    }

    /// <summary>The command line that plays the same run again (a data folder of its own, fresh, if the run had one).</summary>
    public static string ReproduceCommand(LaunchSettings s, string firstScene)
    {
        var parts = new List<string> { "Football", "--headless", "--monkey", "--seed", (s.Seed ?? 0).ToString(CultureInfo.InvariantCulture),
            "--frames", (s.Frames ?? DefaultFrames).ToString(CultureInfo.InvariantCulture) };
        if (s.Scene != null) parts.AddRange(["--scene", firstScene]);
        if (s.QuickHalf) parts.Add("--quick-half");
        if (s.Night) parts.Add("--night");
        if (s.Platform != null) parts.AddRange(["--platform", s.Platform]);
        if (s.Team is { } team) parts.AddRange(["--team", team.ToString(CultureInfo.InvariantCulture)]);
        if (s.Opponent is { } opponent) parts.AddRange(["--opponent", opponent.ToString(CultureInfo.InvariantCulture)]);
        if (s.DataDir != null) parts.AddRange(["--data-dir", "$(mktemp -d)"]);
        return string.Join(' ', parts);
    }

    /// <summary>The one closing line.</summary>
    public string Summary()
    {
        var names = SceneCatalog.Scenes.Where((_, i) => _visited[i]).Select(s => s.Name).ToList();
        string launches = _launches == 1 ? "1 launch" : $"{_launches} launches";
        return string.Create(CultureInfo.InvariantCulture,
            $"monkey: seed {_seed}, {_frame - _recoveryFrames} frames, {launches}, scenes {names.Count} of {SceneCatalog.Scenes.Count} ({string.Join(' ', names)}), " +
            $"{Matches} matches, {HalvesEnded} halves ended, {_hands.Tally}, " +
            $"{Recoveries} recoveries (longest {Longest:0.0} s, {_recoveryFrames} frames){(Failure != null ? ", last " + Recovery.Summary : "")}, result {(Failure == null ? "ok" : "failed")}");
    }
}
