using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// The kit pictures of the match scene, by team index. The user's team always plays in its home kit; the
/// opponent plays in its away kit when the two home kits would clash, so the scene also holds the away
/// pictures and says which one the opponent wears.
/// </summary>
public class ClothsContainer : Behaviour
{
    public static ClothsContainer? ClothsContainerInstance;

    /// <summary>Scene-authored: the 32 home kit pictures by team index.</summary>
    public Texture2D?[] FinalCloths = [];
    /// <summary>Scene-authored: the 32 away kit pictures by team index.</summary>
    public Texture2D?[] AwayCloths = [];
    /// <summary>Scene-authored from the two teams of the match: the opponent plays in its away kit.</summary>
    public bool opponentInAwayKit;

    protected override void Awake()
    {
        if (Live(runtime) == null) ClothsContainerInstance = this;
    }

    protected override void OnDestroy()
    {
        if (ClothsContainerInstance == this) ClothsContainerInstance = null;
    }

    /// <summary>The registered container of this runtime's loaded scene, or null.</summary>
    public static ClothsContainer? Live(Runtime runtime)
    {
        var c = ClothsContainerInstance;
        return c != null && !c.IsDestroyed && c.runtime == runtime ? c : null;
    }

    /// <summary>The user's kit picture: <see cref="FinalCloths"/> at the user's team index.</summary>
    public Texture2D? PlayerCloth => At(FinalCloths, TeamSelectionController.teamIndex);

    /// <summary>The opponent's kit picture: its home picture, or its away picture when the home kits clash.</summary>
    public Texture2D? OpponentCloth => At(opponentInAwayKit ? AwayCloths : FinalCloths, TeamSelectionController2.teamIndex);

    // A team index out of the table (a damaged index) names no picture; the model keeps the kit it has.
    private static Texture2D? At(Texture2D?[] cloths, int index) => index >= 0 && index < cloths.Length ? cloths[index] : null;
}
