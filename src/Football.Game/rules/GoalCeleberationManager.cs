using System.Numerics;
using Football.Engine;

namespace Football.Game.Rules;

/// <summary>
/// The goal celebration cutaway, on a scene object with its own camera: for 2.5 s the figure of the scoring
/// side runs and cheers in front of this camera while the match camera is off. One per match scene, reached
/// through <see cref="manager"/>.
/// </summary>
public class GoalCeleberationManager : Behaviour
{
    public const float CelebrationLength = 2.5f;

    /// <summary>The figure celebrating now.</summary>
    public int globlePlayerIndex;
    /// <summary>Scene-authored: the main match camera.</summary>
    public Camera? mCamera;
    /// <summary>Scene-authored: [0] celebrates goals of the user's team, [1] goals of the computer side.</summary>
    public GameObject?[] players = [];
    /// <summary>
    /// Scene-authored: where this camera stands for a celebration and the point it looks at, both in the frame of
    /// the figure at its start (x to its right, y up, z ahead of it), so that each figure is framed where it stands.
    /// </summary>
    public Vector3 cameraPlace = new(0, 1.6f, 10.5f);
    public Vector3 cameraAim = new(0, 1.0f, 3.5f);

    /// <summary>Told at the end of every "Reset", once the match camera is back (the instant replay starts there).</summary>
    public event Action? CelebrationEnded;

    /// <summary>The one live manager; set when it starts.</summary>
    public static GoalCeleberationManager? manager;

    private Camera? OwnCamera => GetComponent<Camera>();

    protected override void Awake()
    {
        foreach (var p in players)
            if (p != null && !p.IsDestroyed) p.SetActive(false);
        var own = OwnCamera;
        if (own != null) own.enabled = false;
        else Debug.LogWarning($"GoalCeleberationManager on '{name}': no camera on this object; the celebration is not shown.");
    }

    protected override void Start() => manager = this;

    protected override void OnDestroy()
    {
        if (manager == this) manager = null;
    }

    /// <summary>Starts the celebration of figure <paramref name="PlayerIndex"/> on the live manager; skipped when there is none.</summary>
    public static void PlayCeleberation(int PlayerIndex)
    {
        var m = manager;
        if (m == null || m.IsDestroyed || m.gameObject.IsDestroyed) return;
        m.PlayCAnimations(PlayerIndex);
    }

    public void PlayCAnimations(int PlayerIndex)
    {
        var figure = PlayerIndex >= 0 && PlayerIndex < players.Length ? players[PlayerIndex] : null;
        if (figure == null || figure.IsDestroyed)
        {
            Debug.LogWarning($"GoalCeleberationManager: no celebration figure {PlayerIndex}; the celebration is skipped.");
            return;
        }
        figure.SetActive(true);
        var script = figure.GetComponent<CPlayerScript>();
        script?.AnimatePlayer();
        if (mCamera != null) mCamera.enabled = false;
        Frame(figure.transform);
        var own = OwnCamera;
        if (own != null) own.enabled = true;
        globlePlayerIndex = PlayerIndex;
        Invoke(nameof(Reset), CelebrationLength);
    }

    /// <summary>Ends the celebration. Reached as the delayed call "Reset".</summary>
    public void Reset()
    {
        var figure = globlePlayerIndex >= 0 && globlePlayerIndex < players.Length ? players[globlePlayerIndex] : null;
        if (figure != null && !figure.IsDestroyed)
        {
            figure.GetComponent<CPlayerScript>()?.Reset();
            figure.SetActive(false);
        }
        if (mCamera != null) mCamera.enabled = true;
        var own = OwnCamera;
        if (own != null) own.enabled = false;
        CelebrationEnded?.Invoke();
    }

    /// <summary>This camera goes to its place in front of the figure and looks along its run.</summary>
    private void Frame(Transform figure)
    {
        transform.position = figure.TransformPoint(cameraPlace);
        transform.LookAt(figure.TransformPoint(cameraAim));
    }
}
