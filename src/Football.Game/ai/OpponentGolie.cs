using System.Numerics;
using Football.Engine;
using Football.Game.Match;

namespace Football.Game.AI;

/// <summary>The keeper of the computer side's goal at x = +55.</summary>
public class OpponentGolie : GolieBehaviour
{
    /// <summary>Scene-authored: the keeper's hand, tagged "Hand"; the ball's owner while the keeper holds it.</summary>
    public Transform? LeftHand;
    public GameObject? FootBall;
    public BallScript? ballScript;
    /// <summary>The front-save clip has been started; cleared when the keeper lifts a caught ball.</summary>
    public bool anim;
    /// <summary>Set by a catch: the lifting clip is still to be played.</summary>
    public bool playStandAnimation;
    public Vector3 InitialPosition;
    public Quaternion InitialRotation;
    /// <summary>Engine time of the last catch (of the creation at first).</summary>
    public float timeSinceCaught;

    private GolieProfile? _profile;

    /// <summary>The computer keeper plays at the match level: its profile, running speed and saves from the level's row.</summary>
    internal override GolieProfile Profile => _profile ??= GolieProfile.ForLevel(Level);
    protected override float RunSpeed => Level.KeeperRunSpeed;
    protected override float SaveChance => Level.KeeperSaveChance;
    protected override bool NarrowsAngle => Level.KeeperNarrowsAngle;

    protected override void Start()
    {
        Level = MatchLevel.Current(PlayerPrefs);
        _profile = null;
        base.Start();
    }
    internal override ref Transform? LeftHandRef => ref LeftHand;
    internal override ref GameObject? FootBallRef => ref FootBall;
    internal override ref BallScript? BallScriptRef => ref ballScript;
    internal override ref bool AnimRef => ref anim;
    internal override ref bool PlayStandAnimationRef => ref playStandAnimation;
    internal override ref Vector3 InitialPositionRef => ref InitialPosition;
    internal override ref Quaternion InitialRotationRef => ref InitialRotation;
    internal override ref float TimeSinceCaughtRef => ref timeSinceCaught;
}
