using Football.Engine;
using Football.Game.Match;

namespace Football.Game.Tests.Match;

/// <summary>
/// A small fixture scene of score texts without a match driver, so the match state stays exactly as a test
/// sets it: a full score, a clock, a match result and the seven rows of the cup's fixture list (rows 1 to 6
/// with a UI text and an overlay text, row 7 with a UI text only). Frames are 1/50 s: one physics step each.
/// </summary>
internal sealed class ScoreTextScene : IDisposable
{
    public const string SceneName = "CupFixtures";
    public const float Frame = 0.02f;
    public static readonly Color Authored = new(1f, 0.85f, 0.2f);

    public required Runtime Rt;
    public required MemoryPreferences Prefs;
    public OverlayText FullScore = null!;
    public UIText Clock = null!;
    public UIText Result = null!;
    public MatchResult ResultBehaviour = null!;
    public readonly List<GameObject> Rows = [];

    public static GameManager Gm => GameManager.SharedObject();

    public static ScoreTextScene Load(MemoryPreferences? prefs = null)
    {
        GameStatics.Reset();
        prefs ??= new MemoryPreferences();
        var s = new ScoreTextScene { Rt = new Runtime(prefs, seed: 1) { RethrowErrors = true }, Prefs = prefs };
        s.Rt.SceneManager.Register(SceneName, s.Build);
        s.Rt.SceneManager.LoadNow(SceneName);
        return s;
    }

    public void Dispose() => GameStatics.Reset();

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Rt.Step(Frame);
    }

    private void Build(Runtime rt)
    {
        var full = new GameObject(rt, "FullScore");
        FullScore = full.AddComponent<OverlayText>();
        var both = full.AddComponent<ScoreFieldController>();
        (both.playerGoals, both.oppositeGoals) = (true, true);

        var clock = new GameObject(rt, "Clock");
        Clock = clock.AddComponent<UIText>();
        clock.AddComponent<TimeFieldController>();

        var result = new GameObject(rt, "Result");
        Result = result.AddComponent<UIText>();
        Result.color = Authored;
        ResultBehaviour = result.AddComponent<MatchResult>();

        Rows.Clear();
        for (int n = 1; n <= 7; n++)
        {
            var row = new GameObject(rt, $"Match{n}Row");
            row.AddComponent<UIText>();
            if (n < 7) row.AddComponent<OverlayText>();
            row.AddComponent<MatchGoals>().matchnumber = n;
            Rows.Add(row);
        }
    }
}
