using System.Numerics;
using Football.Engine;
using Football.Game.Content.Figures;
using Football.Game.Content.Radar;
using Football.Game.Match;

namespace Football.Game.Broadcast;

/// <summary>
/// The radar at the bottom centre of the match screen: the pitch from above (see <see cref="RadarMap"/>, turned as
/// the match camera looks) with every player as a dot in his kit's shirt colour, the steered player ringed and the
/// ball as a magenta dot on top (white would vanish among a white team's dots). The R key hides and shows it; the choice is kept in the preferences ("RadarShown",
/// shown unless set to 0). It is off the screen whenever <see cref="BroadcastOverlay"/> says so.
/// </summary>
public class RadarSystem : Behaviour
{
    public const string ShownKey = "RadarShown";
    public const KeyCode ToggleKey = KeyCode.R;
    /// <summary>Dot sizes in pixels on a 640-pixel-high screen.</summary>
    public const float PlayerDot = 7f;
    public const float BallDot = 5f;
    public const float SteeredRing = 14f;

    private static readonly Color RingColour = new(1f, 0.88f, 0.2f);

    /// <summary>The ball's dot: a colour no team's or keeper's shirt comes near, so it never hides among the dots.</summary>
    public static readonly Color BallColour = new(1f, 0f, 1f);

    /// <summary>Scene-authored: the match camera whose facing turns the radar.</summary>
    public Camera? matchCamera;
    public Transform? ball;
    /// <summary>Scene-authored: every figure to show, the computer side's first (the user's are drawn over them).</summary>
    public Figure[] figures = [];
    /// <summary>A user player's behaviour, which knows the steered player.</summary>
    public Player? steering;
    /// <summary>Scene-authored: the dialogs the radar keeps out from under.</summary>
    public GameObject[] dialogs = [];
    public bool shown = true;

    protected override void Start() => shown = PlayerPrefs.GetInt(ShownKey, 1) != 0;

    protected override void Update()
    {
        if (!Input.GetKeyDown(ToggleKey)) return;
        shown = !shown;
        PlayerPrefs.SetInt(ShownKey, shown ? 1 : 0);
        // Written at once: the choice is the player's, and a match left by closing the window keeps it too.
        PlayerPrefs.Save();
    }

    /// <summary>The map for the match camera's facing now.</summary>
    public RadarMap Map() => RadarMap.For(matchCamera?.transform.forward ?? Vector3.UnitZ, Screen.width, Screen.height);

    protected override void OnGUI()
    {
        // Only drawing: with no window to paint it (headless) the radar is not worked out at all.
        if (!GUI.Painted || !shown || !BroadcastOverlay.Showing(runtime, matchCamera, dialogs)) return;
        var map = Map();
        var gui = GUI;
        gui.DrawTexture(map.Area, RadarPictures.Pitch(map.Tall));
        float u = Screen.height / 640f;
        var dot = RadarPictures.Dot;
        var steered = SteeredPlayer();
        foreach (var f in figures)
        {
            if (f.Root.IsDestroyed || !f.Root.activeInHierarchy) continue;
            var at = map.ToScreen(f.transform.position);
            if (f.transform == steered)
            {
                gui.color = RingColour;
                gui.DrawTexture(Around(at, SteeredRing * u), RadarPictures.Ring);
            }
            gui.color = f.Kit.Shirt with { a = 1f };
            gui.DrawTexture(Around(at, (f.transform == steered ? PlayerDot + 2 : PlayerDot) * u), dot);
        }
        if (ball != null && !ball.gameObject.IsDestroyed)
        {
            gui.color = BallColour;
            gui.DrawTexture(Around(map.ToScreen(ball.position), BallDot * u), dot);
        }
        gui.color = Color.white;
    }

    private Transform? SteeredPlayer() => steering != null && !steering.IsDestroyed ? steering.ControllablePlayer() : null;

    private static Rect Around(Vector2 at, float size) => new(at.X - size / 2, at.Y - size / 2, size, size);
}
