using System.Collections;
using System.Numerics;
using Football.Engine;
using Football.Game.Broadcast;
using Football.Game.Content.Buttons;
using Football.Game.Content.Texts;
using Football.Game.Frontend;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.Match;

/// <summary>
/// The user's kick-off, on the user's kick-off taker. The taker starts beside the ball when the user's side
/// kicks off (else at its waiting spot); while play is stopped and the taker is within 1.5 of the ball, a pass
/// button is shown. Pressing it (or its key) plays a short pass to <see cref="passingPlayer"/>; the whistle
/// blows at the strike and play runs 0.25 s later.
/// </summary>
public class PlayerPosition : Behaviour
{
    public const float ButtonReach = 1.5f;
    public const float KickOffImpulse = 1200f;
    public const float WindUp = 0.3f;
    public const float ReadyDelay = 0.25f;
    public const string PlayerTurnLog = "player turn";
    public const string OpponentTurnLog = "o turn";

    /// <summary>Scene-authored: the kick-off pass button's style; its background is the pass picture of the language.</summary>
    public GUIStyle passButtonStyle = new();
    /// <summary>The user's side takes the next kick-off.</summary>
    public static bool PlayerTurn = true;
    /// <summary>Scene-authored: the taker's spot when the user's side kicks off.</summary>
    public Transform? InitialPositonTransform;
    /// <summary>Scene-authored: the taker's spot when the computer side kicks off.</summary>
    public Transform? SecondaryPositonTransform;
    public Vector3 InitialPosition;
    public Vector3 SecondaryPosition;
    /// <summary>Scene-authored: the team-mate who receives the kick-off pass.</summary>
    public Transform? passingPlayer;
    public Vector3 dir;
    public GameObject? ball;
    public GUIButtonLanguage? GUILang;
    /// <summary>The match's instant replay, looked up at start: the kick-off button waits out a replay.</summary>
    public InstantReplay? replay;

    private readonly GUIStyle _keyLabelStyle = Player.NewKeyLabelStyle();
    private bool _started;
    private BallScript? _ballScript;

    /// <summary>
    /// Switched on again after a goal by the computer side: the taker goes straight to its kick-off spot beside
    /// the ball, and that spot becomes its player's home, so that it waits there. Walking back by itself, the
    /// taker stops about a metre short of its home, may stay out of the button's reach of the ball and play
    /// would never restart (or it would walk off to its waiting spot when the other side kicked off the half).
    /// </summary>
    protected override void OnEnable()
    {
        if (!_started || !PlayerTurn) return;
        if (InitialPositonTransform == null || InitialPositonTransform.gameObject.IsDestroyed)
        {
            Debug.LogWarning($"PlayerPosition on '{name}': no kick-off spot; the taker stays where it is.");
            return;
        }
        InitialPosition = InitialPositonTransform.position;
        transform.position = InitialPosition;
        var player = GetComponent<Player>();
        if (player != null) player.initialPosition = InitialPosition;
    }

    protected override void Start()
    {
        _started = true;
        ball = FindWithTag(Player.BallTag);
        if (InitialPositonTransform != null) InitialPosition = InitialPositonTransform.position;
        if (SecondaryPositonTransform != null) SecondaryPosition = SecondaryPositonTransform.position;
        GUILang = Find(GUIButtonLanguage.ObjectName)?.GetComponent<GUIButtonLanguage>();
        replay ??= FindObjectOfType<InstantReplay>();
        if (ball == null) Debug.LogWarning($"PlayerPosition on '{name}': no scene object tagged \"{Player.BallTag}\"; there is no kick-off.");

        if (PlayerTurn)
        {
            Debug.Log(PlayerTurnLog);
            if (InitialPositonTransform != null) transform.position = InitialPosition;
            else Debug.LogWarning($"PlayerPosition on '{name}': no kick-off spot; the taker stays where it is.");
        }
        else if (SecondaryPositonTransform != null)
        {
            var spot = SecondaryPositonTransform.position;
            Debug.Log(OpponentTurnLog + VectorText(spot));
            transform.position = spot;
        }
        else Debug.LogWarning($"PlayerPosition on '{name}': no waiting spot; the taker stays where it is.");
    }

    protected override void OnGUI()
    {
        if (GUILang != null && !GUILang.IsDestroyed)
            passButtonStyle.normalBackground = LanguageSlot.Pick(GUILang.passTex, LanguageSlot.Current(PlayerPrefs));
        if (MatchControls.PutAway(replay) || !PlayerTurn || GameManager.SharedObject().IsGameReady) return;
        if (ball == null || ball.IsDestroyed || Vector3.Distance(transform.position, ball.transform.position) >= ButtonReach) return;
        if (!KickOffDue()) return;

        var rect = ButtonLayout.For(Screen.width, Screen.height).Pass;
        bool clicked = GUI.Button(rect, (Texture2D?)null, passButtonStyle);
        var keys = KeyBindings.Of(PlayerPrefs, Debug);
        Player.DrawKeyLabel(GUI, _keyLabelStyle, rect, MatchButton.Pass, keys, LanguageSlot.Current(PlayerPrefs));
        if (clicked || ButtonKeys.Released(Input, MatchButton.Pass, keys)) StartCoroutine(initialPass());
    }

    /// <summary>How far from the centre spot the ball may lie for a kick-off.</summary>
    public const float CentreSpotReach = 0.5f;

    /// <summary>
    /// Whether a kick-off is due: the ball lies on the centre spot (not in a keeper's hands or on a goal kick's
    /// spot, where stopped play must not be set going by the kick-off button).
    /// </summary>
    public bool KickOffDue()
    {
        if (ball == null || ball.IsDestroyed) return false;
        _ballScript ??= ball.GetComponent<BallScript>();
        var centre = _ballScript != null ? _ballScript.initialPosition : Vector3.Zero;
        var at = ball.transform.position;
        return MathF.Abs(at.X - centre.X) <= CentreSpotReach && MathF.Abs(at.Z - centre.Z) <= CentreSpotReach;
    }

    /// <summary>The kick-off pass: "pase", 0.3 s, the strike towards the receiver, the whistle, then "gr".</summary>
    public IEnumerator initialPass()
    {
        if (ball == null || ball.IsDestroyed) yield break;
        var target = passingPlayer != null && !passingPlayer.gameObject.IsDestroyed ? passingPlayer.position : ball.transform.position;
        var direction = MathX.Normalized(target - ball.transform.position);
        var anim = Player.AnimationOf(gameObject);
        if (anim != null && !anim.IsPlaying(Pase)) anim.Play(Pase);
        yield return new WaitForSeconds(WindUp);
        if (ball == null || ball.IsDestroyed) yield break;
        ball.GetComponent<Rigidbody>()?.AddForce(direction * KickOffImpulse, ForceMode.Impulse);
        GameManager.SharedObject().Stats.Pass(MatchSide.User, transform);
        AudioManager.PlayResumeWhistle();
        GameManager.SharedObject().isTimeActive = true;
        Invoke(nameof(gr), ReadyDelay);
    }

    /// <summary>Play runs: the clock starts and players may take the ball. Reached as the delayed call "gr".</summary>
    public void gr() => GameManager.SharedObject().IsGameReady = true;

    public float GetValue(float value) => ButtonLayout.Unit(Screen.height, value);

    /// <summary>A position as the log writes it: (x, y, z) with one decimal.</summary>
    public static string VectorText(Vector3 v) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({v.X:F1}, {v.Y:F1}, {v.Z:F1})");
}
