using System.Numerics;
using Football.Engine;
using Football.Game.AI;

namespace Football.Game.Match;

/// <summary>
/// The computer side's kick-off, on the computer kick-off striker. Every physics step it sets the striker's home
/// (its formation place, or the kick-off spot when the computer side kicks off), so that the striker walks there
/// while play is stopped; once it first comes within 1 of the spot it passes a second later and play runs. This
/// happens at most once per load of the scene.
/// </summary>
public class OpponentPosition : Behaviour
{
    public const float SpotReached = 1f;
    public const float KickOffDelay = 1f;

    /// <summary>The computer kick-off has been scheduled in this scene; never reset.</summary>
    public bool initialpass;
    /// <summary>Scene-authored: the computer kick-off striker.</summary>
    public Transform? InitialPositonTransform;
    /// <summary>Scene-authored: the striker's kick-off spot.</summary>
    public Transform? SecondaryPositonTransform;
    public Vector3 InitialPosition;
    public Vector3 SecondaryPosition;
    public AI_Striker? playerScript;

    protected override void Start()
    {
        playerScript = InitialPositonTransform?.GetComponent<AI_Striker>();
        if (InitialPositonTransform != null) InitialPosition = InitialPositonTransform.position;
        if (SecondaryPositonTransform != null) SecondaryPosition = SecondaryPositonTransform.position;
        if (playerScript == null || SecondaryPositonTransform == null)
            Debug.LogWarning($"OpponentPosition on '{name}': needs the striker (with an AI_Striker) and its kick-off spot; " +
                             "the computer side cannot kick off.");
    }

    protected override void FixedUpdate()
    {
        if (playerScript == null || playerScript.IsDestroyed || SecondaryPositonTransform == null || SecondaryPositonTransform.gameObject.IsDestroyed)
            return;
        bool turn = PlayerPosition.PlayerTurn;
        playerScript.InitialPosition = turn ? InitialPosition : SecondaryPositonTransform.position;
        if (!turn && Vector3.Distance(transform.position, SecondaryPosition) < SpotReached && !initialpass)
        {
            initialpass = true;
            Invoke(nameof(strtGme), KickOffDelay);
        }
    }

    /// <summary>The striker passes and play runs. Reached as the delayed call "strtGme".</summary>
    public void strtGme()
    {
        if (playerScript != null && !playerScript.IsDestroyed) playerScript.MakeAPassMethod();
        var gm = GameManager.SharedObject();
        gm.IsGameReady = true;
        // The clock flag the goal kicks wait for, as every kick-off sets it (the whistle of a half leaves it
        // off, and the computer side kicks off every second half).
        gm.isTimeActive = true;
    }
}
