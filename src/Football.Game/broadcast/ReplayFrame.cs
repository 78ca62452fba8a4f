using Football.Engine;
using Football.Game.Content.Texts;

namespace Football.Game.Broadcast;

/// <summary>
/// The replay framed as on television: a band with the "REPLAY" tag sweeps across the screen as it starts and again
/// as the match comes back, a thin band in the tag's colour edges the screen while it plays, with the tag and the
/// skip hint; between replays, the note "Replays on/off" after the toggle key.
/// </summary>
public sealed class ReplayFrame
{
    /// <summary>Real seconds the band with the tag takes to sweep across the screen, as the replay starts and as it ends.</summary>
    public const float WipeTime = 0.3f;
    /// <summary>Seconds the note "Replays on/off" stays up after the toggle key.</summary>
    public const float NoteTime = 2f;

    public static readonly string[] Tag = GameTexts.Of("ReplayTag");
    public static readonly string[] SkipHint = GameTexts.Of("ReplaySkip");
    public static readonly string[] OnNote = GameTexts.Of("ReplaysOn");
    public static readonly string[] OffNote = GameTexts.Of("ReplaysOff");

    private static readonly Color TagColour = new(0.78f, 0.08f, 0.10f, 0.92f);
    private static readonly Color HintBack = new(0f, 0f, 0f, 0.5f);
    private static readonly Color WipeEdge = new(1f, 1f, 1f, 0.95f);

    private readonly GUIStyle _tagStyle = new() { bold = true, alignment = TextAnchor.MiddleCenter, backgroundColor = Color.clear };
    private readonly GUIStyle _hintStyle = new() { alignment = TextAnchor.MiddleCenter, backgroundColor = Color.clear };
    private float _noteFor;
    /// <summary>Real seconds the closing sweep has gone on for, from the end of the replay; over past <see cref="WipeTime"/>.</summary>
    private float _wipedOutFor = WipeTime;

    /// <summary>The closing sweep still crosses the screen.</summary>
    public bool Sweeping => _wipedOutFor < WipeTime;

    public void ShowNote() => _noteFor = NoteTime;

    public void SweepOut() => _wipedOutFor = 0f;

    /// <summary>A frame went by: <paramref name="unscaled"/> real seconds, <paramref name="step"/> of them capped as a frame step.</summary>
    public void Tick(float unscaled, float step)
    {
        if (_noteFor > 0) _noteFor -= unscaled;
        if (_wipedOutFor < WipeTime) _wipedOutFor += step;
    }

    /// <summary>Whether anything is drawn: the replay plays, or its note or closing sweep is up.</summary>
    public bool Shows(bool playing) => playing || _noteFor > 0 || _wipedOutFor < WipeTime;

    public void Draw(GuiPass gui, ScreenInfo screen, int slot, bool playing, float playedFor, bool replaysOn)
    {
        float w = screen.width, h = screen.height, u = h / 640f;
        if (!playing)
        {
            if (_wipedOutFor < WipeTime && gui.Painted) Wipe(gui, _wipedOutFor / WipeTime, slot, w, h, u);
            if (_noteFor <= 0) return;
            _hintStyle.fontSize = 18 * u;
            var note = new Rect(w / 2 - 130 * u, h * 0.18f, 260 * u, 34 * u);
            gui.FillRect(note, HintBack);
            gui.Label(note, Text(replaysOn ? OnNote : OffNote, slot), _hintStyle);
            return;
        }
        _tagStyle.fontSize = 22 * u;
        var tag = new Rect(18 * u, 84 * u, 150 * u, 36 * u);
        gui.FillRect(tag, TagColour);
        gui.Label(tag, Text(Tag, slot), _tagStyle);
        _hintStyle.fontSize = 16 * u;
        // Above the broadcast sign at the foot of the screen.
        var hint = new Rect(w / 2 - 170 * u, h - 84 * u, 340 * u, 28 * u);
        gui.FillRect(hint, HintBack);
        gui.Label(hint, Text(SkipHint, slot), _hintStyle);
        // The frame and the sweep only paint: skipped when no window paints them.
        if (!gui.Painted) return;
        Edges(gui, w, h, u);
        if (playedFor < WipeTime) Wipe(gui, playedFor / WipeTime, slot, w, h, u);
    }

    /// <summary>A thin band in the tag's colour along every edge of the screen.</summary>
    private static void Edges(GuiPass gui, float w, float h, float u)
    {
        float b = MathF.Max(2f, 4 * u);
        gui.FillRect(new Rect(0, 0, w, b), TagColour);
        gui.FillRect(new Rect(0, h - b, w, b), TagColour);
        gui.FillRect(new Rect(0, b, b, h - 2 * b), TagColour);
        gui.FillRect(new Rect(w - b, b, b, h - 2 * b), TagColour);
    }

    /// <summary>
    /// The band with the tag, <paramref name="progress"/> (0 to 1) of its way across the screen from left to right:
    /// a tall band in the tag's colour between two white edges, the tag large in its middle.
    /// </summary>
    private void Wipe(GuiPass gui, float progress, int slot, float w, float h, float u)
    {
        float band = w * 0.4f, edge = 6 * u;
        float x = -band - edge + Math.Clamp(progress, 0f, 1f) * (w + band + 2 * edge);
        var body = new Rect(x, 0, band, h);
        gui.FillRect(new Rect(x - edge, 0, edge, h), WipeEdge);
        gui.FillRect(body, TagColour with { a = 1f });
        gui.FillRect(new Rect(x + band, 0, edge, h), WipeEdge);
        _tagStyle.fontSize = 44 * u;
        gui.Label(new Rect(x, h / 2 - 40 * u, band, 80 * u), Text(Tag, slot), _tagStyle);
    }

    private static string Text(string[] byLanguage, int slot)
    {
        string text = LanguageSlot.Pick(byLanguage, slot) ?? byLanguage[0];
        return slot == LanguageSlot.Arabic ? ArabicShaping.Shape(text, false, false) ?? text : text;
    }
}
