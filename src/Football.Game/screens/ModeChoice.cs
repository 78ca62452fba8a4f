using Football.Engine;
using Football.Game.Frontend;

namespace Football.Game.Screens;

/// <summary>A gold frame around the card of the mode chosen on this visit of the game selection.</summary>
public class ChosenModeFrame : Behaviour
{
    public const float Edge = 0.006f;

    public ButtonAction? nav;
    /// <summary>The cards in mode order: [0] quick match, [1] the cup.</summary>
    public readonly List<Rect> cards = [];
    private readonly List<UIImage> _edges = [];

    protected override void Start()
    {
        for (int i = 0; i < 4; i++)
        {
            var edge = gameObject.CreateChild("Edge " + i).AddComponent<UIImage>();
            (edge.sprite, edge.raycastTarget, edge.sortOrder) = (MenuScreen.Solid(MenuScreen.Gold), false, -4);
            _edges.Add(edge);
        }
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        int mode = nav?._modeIndex ?? -1;
        bool shown = mode >= 0 && mode < cards.Count;
        foreach (var e in _edges) e.enabled = shown;
        if (!shown || _edges.Count < 4) return;
        var c = cards[mode];
        float ex = Edge, ey = Edge * 16f / 9f; // the same thickness across and down in a wide window
        _edges[0].anchorRect = new Rect(c.x - ex, c.y - ey, c.width + 2 * ex, ey);
        _edges[1].anchorRect = new Rect(c.x - ex, c.yMax, c.width + 2 * ex, ey);
        _edges[2].anchorRect = new Rect(c.x - ex, c.y, ex, c.height);
        _edges[3].anchorRect = new Rect(c.xMax, c.y, ex, c.height);
    }
}

/// <summary>The hint that stands where the pitch panel opens, until a mode is chosen.</summary>
public class ShownUntilModeChosen : Behaviour
{
    public ButtonAction? nav;

    protected override void LateUpdate()
    {
        if (GetComponent<UIElement>() is { } e) e.enabled = nav == null || nav._modeIndex < 0;
    }
}

/// <summary>The gold frame round the stored level's button on the game-selection screen.</summary>
public class ChosenLevelFrame : Behaviour
{
    /// <summary>The level buttons in the order of <see cref="AI.MatchLevel.All"/>.</summary>
    public readonly List<Rect> buttons = [];
    private readonly List<UIImage> _edges = [];

    protected override void Start()
    {
        for (int i = 0; i < 4; i++)
        {
            var edge = gameObject.CreateChild("Edge " + i).AddComponent<UIImage>();
            (edge.sprite, edge.raycastTarget, edge.sortOrder) = (MenuScreen.Solid(MenuScreen.Gold), false, 3);
            _edges.Add(edge);
        }
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        int chosen = AI.MatchLevel.Chosen(PlayerPrefs).Index;
        if (_edges.Count < 4 || chosen >= buttons.Count) return;
        var c = buttons[chosen];
        float ex = ChosenModeFrame.Edge, ey = ChosenModeFrame.Edge * 16f / 9f;
        _edges[0].anchorRect = new Rect(c.x - ex, c.y - ey, c.width + 2 * ex, ey);
        _edges[1].anchorRect = new Rect(c.x - ex, c.yMax, c.width + 2 * ex, ey);
        _edges[2].anchorRect = new Rect(c.x - ex, c.y, ex, c.height);
        _edges[3].anchorRect = new Rect(c.xMax, c.y, ex, c.height);
    }
}
