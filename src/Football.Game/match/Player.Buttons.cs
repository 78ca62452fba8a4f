using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.Match;

public partial class Player
{
    public const float TackleRecovery = 3f;
    public const float TackleReach = 1f;

    private static readonly Color KeyLabelBack = new(0f, 0f, 0f, 0.55f);
    private readonly GUIStyle _keyLabelStyle = NewKeyLabelStyle();

    /// <summary>
    /// The GUI pass of every user-side player: the pictures of the current language first; then, while play
    /// runs, the holder of the ball draws the power bar and the sprint, pass and shoot buttons, and the
    /// controllable player without the ball draws sprint and, once recovered, tackle.
    /// </summary>
    protected override void OnGUI()
    {
        TakeLanguagePictures();
        // The rest only draws (the buttons answer touches in Update): skipped when no window paints it.
        if (!GUI.Painted || MatchControls.PutAway(replay) || !Match.IsGameReady) return;
        LayOutButtons();
        float w = Screen.width, h = Screen.height;
        if (HasTheBall())
        {
            GUI.BeginGroup(ButtonLayout.PowerBarGroup(w, h, progress));
            GUI.DrawTexture(ButtonLayout.PowerBarPicture(h), barTexture);
            GUI.EndGroup();
            DrawButton(MatchButton.Sprint, sprintButtonRect, sprintButtonPressed ? sprintButtonSel : sprintButton);
            DrawButton(MatchButton.Pass, passButtonRect, passButtonPressed ? passButtonSel : passButton);
            DrawButton(MatchButton.Shoot, shootButtonRect, shootButtonPressed ? shootButtonSel : shootButton);
        }
        else if (IsControllable())
        {
            DrawButton(MatchButton.Sprint, sprintButtonRect, sprintButtonPressed ? sprintButtonSel : sprintButton);
            if (Time.time - lastTackleTime > TackleRecovery)
                DrawButton(MatchButton.Tackle, tackleButtonRect, tackleButtonPressed ? tackleButtonSel : tackleButton);
        }
    }

    /// <summary>Every pass, the four pictures (normal and pressed alike) of the current language.</summary>
    private void TakeLanguagePictures()
    {
        if (!Tuning.LanguagePictures || GUILang == null || GUILang.IsDestroyed) return;
        int slot = LanguageSlot.Current(PlayerPrefs);
        passButton = passButtonSel = LanguageSlot.Pick(GUILang.passTex, slot);
        sprintButton = sprintButtonSel = LanguageSlot.Pick(GUILang.sptintTex, slot);
        shootButton = shootButtonSel = LanguageSlot.Pick(GUILang.shootTex, slot);
        tackleButton = tackleButtonSel = LanguageSlot.Pick(GUILang.tackleTex, slot);
    }

    /// <summary>A button picture with the key that presses it beside it.</summary>
    private void DrawButton(MatchButton button, Rect rect, Texture2D? picture)
    {
        GUI.DrawTexture(rect, picture);
        DrawKeyLabel(GUI, _keyLabelStyle, rect, button, KeyBindings.Of(PlayerPrefs, Debug), LanguageSlot.Current(PlayerPrefs));
    }

    internal static GUIStyle NewKeyLabelStyle() => new() { alignment = TextAnchor.MiddleCenter, bold = true, backgroundColor = Color.clear };

    /// <summary>The key of a button in a small dark box beside it, on the screen-edge side (not over the pitch).</summary>
    internal static void DrawKeyLabel(GuiPass gui, GUIStyle style, Rect button, MatchButton which, KeyBindings keys, int slot = LanguageSlot.English)
    {
        if (!gui.Painted) return;
        string text = KeyLabel(keys.KeyOf(which), slot);
        float u = button.height / (which == MatchButton.Sprint ? ButtonLayout.SprintSize : ButtonLayout.ButtonSize);
        float size = MathF.Max(12f, ButtonLayout.BadgeFont * u);
        var at = ButtonLayout.KeyBadge(button, which, ButtonLayout.BadgeWidth(text, size), size * 1.3f, u);
        gui.FillRect(at, KeyLabelBack);
        style.fontSize = size;
        gui.Label(at, text, style);
    }

    // Each key's label in each language, named and shaped once: the texts never change while the game runs,
    // and the labels are drawn every frame. (Two threads filling a slot at once fill in the same text.)
    private static readonly string?[,] KeyLabels = new string?[Enum.GetValues<KeyCode>().Length, LanguageSlot.Keys.Count];

    private static string KeyLabel(KeyCode key, int slot)
    {
        if ((uint)slot >= (uint)KeyLabels.GetLength(1)) slot = LanguageSlot.English;
        if ((uint)key >= (uint)KeyLabels.GetLength(0)) return key.ToString();
        if (KeyLabels[(int)key, slot] is { } known) return known;
        string text = ButtonKeys.KeyName(key, slot);
        if (slot == LanguageSlot.Arabic) text = ArabicShaping.Shape(text, keepVowelMarks: true, arabicIndicDigits: false);
        return KeyLabels[(int)key, slot] = text;
    }

    /// <summary>
    /// The controllable player's touch handling: the touches (and the keys standing for touches) in order;
    /// a touch held on a button sets its flag, any touch that ends while a flag is set fires that button.
    /// </summary>
    private void HandleTouches()
    {
        LayOutButtons();
        ButtonKeys.Collect(Input, Screen.height, _layout, HasTheBall(), KeyBindings.Of(PlayerPrefs, Debug), _touches);
        float h = Screen.height;
        foreach (var t in _touches)
        {
            var p = new Vector2(t.position.X, h - t.position.Y);
            bool ended = t.phase == TouchPhase.Ended;
            bool cancelled = t.phase == TouchPhase.Canceled;

            if (HasTheBall() && !cancelled)
            {
                if (sprintButtonRect.Contains(p) && !ended) { sprintButtonPressed = true; break; }
                if (ended && sprintButtonPressed) { sprintButtonPressed = false; break; }
                if (passButtonRect.Contains(p) && !ended) passButtonPressed = true;
                else if (ended && passButtonPressed)
                {
                    passButtonPressed = false;
                    StartKick(PassTheBall());
                    break;
                }
                if (shootButtonRect.Contains(p) && !ended) shootButtonPressed = true;
                else if (ended && shootButtonPressed)
                {
                    shootButtonPressed = false;
                    progress = 1f;
                    StartKick(KickTheBall());
                    break;
                }
            }

            if (cancelled)
            {
                sprintButtonPressed = passButtonPressed = shootButtonPressed = false;
                continue;
            }
            if (HasTheBall())
            {
                // While a shot is charged, another touch strikes it (unless a kick is under way already).
                if (progress > 0f) StartKick(KickTheBall());
                continue;
            }
            if (sprintButtonRect.Contains(p) && !ended) { sprintButtonPressed = true; break; }
            if (ended && sprintButtonPressed) { sprintButtonPressed = false; break; }
            if (tackleButtonRect.Contains(p) && !ended) tackleButtonPressed = true;
            else if (ended && tackleButtonPressed)
            {
                tackleButtonPressed = false;
                AttemptTackle();
                break;
            }
        }
    }

    /// <summary>Sprint while the button is held and stamina is left; otherwise normal speed.</summary>
    private protected virtual void Sprint()
    {
        var tuning = Tuning;
        var run = ClipState(Corriendo);
        if (sprintButtonPressed && sprintStamina > 0f)
        {
            sprintStamina -= Time.deltaTime;
            moveSpeed = tuning.SprintSpeed;
            if (run != null) run.speed = tuning.SprintClipSpeed;
        }
        else
        {
            if (run != null) run.speed = tuning.RunClipSpeed;
            moveSpeed = tuning.RunSpeed;
        }
    }

    /// <summary>
    /// The tackle on release of its button: once recovered from the last attempt, on an owner closer than 1
    /// while play runs. The ball decides whether the take succeeds; the attempt counts either way.
    /// </summary>
    private void AttemptTackle()
    {
        var ball = theBallScript;
        var owner = ball?.ownerPlayer;
        if (ball == null || owner == null || owner.gameObject.IsDestroyed) return;
        if (Time.time - lastTackleTime <= TackleRecovery || !Match.IsGameReady) return;
        if (Vector3.Distance(owner.position, transform.position) >= TackleReach) return;
        AnimationOf(owner.gameObject)?.Play(Entrada);
        ball.SetOwner(transform);
        lastTackleTime = Time.time;
    }
}
