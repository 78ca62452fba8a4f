using System.Collections;
using Football.Engine;
using Football.Game.Frontend;
using Football.Game.Players;
using static Football.Game.Content.Clips.ClipNames;

namespace Football.Game.Match;

/// <summary>
/// A development kick key for a player object: while the "k" key is held, a shot at a time along the
/// object's facing, as the user's shot but with twice its impulse (5000 x power, at least 0.3).
/// </summary>
#pragma warning disable CS8981 // the class keeps its own lower-case name
public class kik : Behaviour
{
    public const KeyCode Key = KeyCode.K;
    public const float ImpulsePerProgress = 5000f;

    /// <summary>Scene-authored power of the next shot.</summary>
    public float progress;
    public GameObject? theBall;
    public BallScript? theBallScript;

    private KickGate _kick;

    protected override void Start()
    {
        theBall = FindWithTag(Player.BallTag);
        theBallScript = theBall?.GetComponent<BallScript>();
        if (theBallScript == null) Debug.LogWarning($"kik on '{name}': no scene object tagged \"{Player.BallTag}\"; the key does nothing.");
    }

    protected override void Update()
    {
        if (Input.GetKey(Key) && theBallScript != null && _kick.TryStart(Time.time, UserKick.WindUp)) StartCoroutine(KickTheBall());
    }

    public IEnumerator KickTheBall()
    {
        var anim = Player.AnimationOf(gameObject);
        if (anim != null && !anim.IsPlaying(Tiro)) anim.Play(Tiro);
        progress = MathF.Max(progress, UserKick.LeastProgress);
        AudioManager.PlayKickSound();
        yield return new WaitForSeconds(UserKick.WindUp);
        _kick.Done();
        if (!UserKick.Alive(theBall, theBallScript)) yield break;
        UserKick.Strike(transform, theBall!, theBallScript!, progress, ImpulsePerProgress);
        progress = 0f;
    }
}
