using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// On the pitch's ground: when the match starts, lays the day or the night grass on the ground for the pitch
/// chosen on the game-selection screen (<see cref="ButtonAction._matchDayNightThemeIndex"/>).
/// </summary>
public class DayNightMatchController : Behaviour
{
    /// <summary>The registered live instance.</summary>
    public static DayNightMatchController? instance;

    /// <summary>Scene-authored: the grass of a day match.</summary>
    public Texture2D? DayGroundTexture;
    /// <summary>Scene-authored: the grass of a night match.</summary>
    public Texture2D? NightGroundTexture;
    /// <summary>The ground renderer's own material, taken at start.</summary>
    public Material? matGround;

    public const string GroundTextureLog = "_matchModeIndex ==============================   ";

    protected override void Awake()
    {
        if (LiveInstance.Of(instance, runtime) == null) instance = this;
    }

    protected override void Start()
    {
        matGround = GetComponent<MeshRenderer>()?.material;
        if (matGround == null) Debug.Log($"DayNightMatchController: \"{gameObject.name}\" has no ground material; its grass stays as it is.");
        SetGroundTexture(ButtonAction._matchDayNightThemeIndex);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The night grass for index 1, the day grass for any other index (0 day, -1 no choice).</summary>
    public void SetGroundTexture(int _matchModeIndex)
    {
        Debug.Log(GroundTextureLog + _matchModeIndex);
        var texture = _matchModeIndex == 1 ? NightGroundTexture : DayGroundTexture;
        if (texture != null && matGround != null) matGround.mainTexture = texture;
    }
}
