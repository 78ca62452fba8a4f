using System.Numerics;
using Football.Engine;
using Football.Game.Content.Texts;
using Football.Game.Frontend;

namespace Football.Game.Broadcast;

/// <summary>
/// The controls help drawn over the match: every key (the action buttons' as the player set them), the joystick and
/// the gamepad, in the current language.
/// It opens by itself on the first match ever played (remembered in the stored key "controlsHelpSeen") and
/// on demand with the help key, which also closes it; the back key or a click on it closes it too. The back
/// key that closes the help is spent on it: the pause flag it would flip in the same frame is put back. When
/// the match is paused the help steps aside for the pause panel (it can be opened again over the panel).
/// </summary>
public class ControlsHelp : Behaviour
{
    /// <summary>Stored (1) once the help has opened by itself.</summary>
    public const string SeenKey = "controlsHelpSeen";

    public bool isShown;

    /// <summary>The frame on which the back key last closed the help (and was spent on it); -1 before.</summary>
    public int backKeySpentFrame = -1;

    private int _pressFinger = -1;
    private bool _backKeySpent;
    private bool _pausedAtFrameEnd;
    private int _pageSlot = -1;
    private KeyBindings? _pageKeys;
    private HelpPage? _page;

    private readonly GUIStyle _title = new() { bold = true, backgroundColor = Color.clear };
    private readonly GUIStyle _heading = new() { bold = true, textColor = Color.FromHex(0xF5C542), backgroundColor = Color.clear };
    private readonly GUIStyle _key = new() { bold = true, backgroundColor = Color.clear };
    private readonly GUIStyle _action = new() { backgroundColor = Color.clear };
    private readonly GUIStyle _footer = new() { textColor = new Color(0.8f, 0.84f, 0.92f), backgroundColor = Color.clear };

    private static readonly Color PanelColour = new(0.04f, 0.07f, 0.16f, 0.9f);
    private static readonly Color EdgeColour = Color.FromHex(0xF5C542, 0.85f);
    private static readonly Color KeyCapColour = new(1f, 1f, 1f, 0.16f);

    protected override void Start()
    {
        _pausedAtFrameEnd = PauseController.isPaused;
        if (PlayerPrefs.HasKey(SeenKey)) return;
        isShown = true;
        PlayerPrefs.SetInt(SeenKey, 1);
        PlayerPrefs.Save();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ButtonKeys.HelpKey))
        {
            isShown = !isShown;
            _pressFinger = -1;
            return;
        }
        if (!isShown) return;
        if (Input.GetKeyDown(ButtonKeys.BackKey))
        {
            Close();
            _backKeySpent = true;
            backKeySpentFrame = Time.frameCount;
            return;
        }
        if (Clicked()) Close();
    }

    protected override void LateUpdate()
    {
        if (_backKeySpent)
        {
            // The pause controller reads the same back key; here it only closed the help.
            PauseController.isPaused = _pausedAtFrameEnd;
            _backKeySpent = false;
        }
        // A pause that began this frame (the pause button or its key) takes the screen.
        if (isShown && PauseController.isPaused && !_pausedAtFrameEnd) Close();
        _pausedAtFrameEnd = PauseController.isPaused;
    }

    public void Close()
    {
        isShown = false;
        _pressFinger = -1;
    }

    /// <summary>The page the help shows now, in the current language.</summary>
    public HelpPage Page
    {
        get
        {
            int slot = LanguageSlot.Current(PlayerPrefs);
            var keys = KeyBindings.Of(PlayerPrefs, Debug);
            if (_page == null || slot != _pageSlot || keys != _pageKeys)
            {
                _page = ControlsHelpTexts.Page(slot, keys);
                (_pageSlot, _pageKeys) = (slot, keys);
            }
            return _page;
        }
    }

    /// <summary>
    /// Where the help sits on a screen of this size, in GUI pixels: across the middle, above the joystick and
    /// the action buttons and below the pause button, so that a click on it reaches no control of the match.
    /// </summary>
    public static Rect PanelRect(float width, float height)
    {
        float u = ButtonLayout.Unit(height, 1f);
        float w = MathF.Min(width - 40 * u, 1000 * u);
        return new Rect((width - w) / 2, 88 * u, w, 268 * u);
    }

    /// <summary>A touch pressed on the help and let go on it.</summary>
    private bool Clicked()
    {
        var panel = PanelRect(Screen.width, Screen.height);
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            bool inside = panel.Contains(new Vector2(t.position.X, Screen.height - t.position.Y));
            if (t.phase == TouchPhase.Began && inside && _pressFinger < 0) _pressFinger = t.fingerId;
            if (t.fingerId != _pressFinger || t.phase is not (TouchPhase.Ended or TouchPhase.Canceled)) continue;
            _pressFinger = -1;
            if (t.phase == TouchPhase.Ended && inside) return true;
        }
        return false;
    }

    protected override void OnGUI()
    {
        if (!isShown || !GUI.Painted) return;
        var page = Page;
        float h = Screen.height, u = ButtonLayout.Unit(h, 1f);
        var panel = PanelRect(Screen.width, h);

        GUI.FillRect(panel, PanelColour);
        float edge = MathF.Max(1f, 2 * u);
        GUI.FillRect(new Rect(panel.x, panel.y, panel.width, edge), EdgeColour);
        GUI.FillRect(new Rect(panel.x, panel.yMax - edge, panel.width, edge), EdgeColour);

        _title.fontSize = 22 * u;
        _heading.fontSize = 15 * u;
        _key.fontSize = 13 * u;
        _action.fontSize = 14 * u;
        _footer.fontSize = 12 * u;
        _heading.alignment = page.RightToLeft ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft;
        _action.alignment = _heading.alignment;

        GUI.Label(new Rect(panel.x, panel.y + 6 * u, panel.width, 30 * u), page.Title, _title);

        float pad = 16 * u, gap = 20 * u;
        float inner = panel.width - 2 * pad - gap;
        var keyboard = new Rect(panel.x + pad, panel.y + 40 * u, inner * 0.55f, 200 * u);
        var gamepad = new Rect(keyboard.xMax + gap, keyboard.y, inner * 0.45f, 200 * u);
        Column(panel, keyboard, page.KeyboardHeading, page.Keyboard, page.RightToLeft, u);
        Column(panel, gamepad, page.GamepadHeading, page.Gamepad, page.RightToLeft, u);

        GUI.Label(new Rect(panel.x, panel.yMax - 24 * u, panel.width, 20 * u), page.Footer, _footer);
    }

    /// <summary>A heading and its rows: a key cap, then what it does (mirrored for a right-to-left language).</summary>
    private void Column(Rect panel, Rect column, string heading, IReadOnlyList<(string Keys, string Action)> rows, bool rtl, float u)
    {
        const float RowHeight = 20f;
        GUI.Label(Mirror(panel, new Rect(column.x, column.y, column.width, RowHeight * u), rtl), heading, _heading);
        float keyWidth = 112 * u, y = column.y + (RowHeight + 2) * u;
        foreach (var (keys, action) in rows)
        {
            var cap = new Rect(column.x, y + 1 * u, keyWidth, (RowHeight - 2) * u);
            GUI.FillRect(Mirror(panel, cap, rtl), KeyCapColour);
            GUI.Label(Mirror(panel, cap, rtl), keys, _key);
            var text = new Rect(cap.xMax + 10 * u, y, column.width - keyWidth - 10 * u, RowHeight * u);
            GUI.Label(Mirror(panel, text, rtl), action, _action);
            y += RowHeight * u;
        }
    }

    private static Rect Mirror(Rect panel, Rect r, bool rtl) =>
        rtl ? r with { x = 2 * panel.x + panel.width - r.x - r.width } : r;
}
