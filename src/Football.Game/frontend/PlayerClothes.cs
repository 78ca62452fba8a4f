using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// Puts a team's kit picture on a player model when it starts: the model's child named "player" wears it,
/// on its renderer's own copy of its material, so that no other model changes with it.
/// </summary>
public abstract class ModelClothes : Behaviour
{
    public const string KitChildName = Content.Figures.FigureBuilder.KitPart;

    /// <summary>The picture this side wears, from the registered container.</summary>
    protected abstract Texture2D? Cloth(ClothsContainer container);

    protected override void Start()
    {
        var container = ClothsContainer.Live(runtime);
        if (container == null) return;
        var renderer = transform.FindDeep(KitChildName)?.GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            Debug.LogWarning($"{GetType().Name} on '{name}': no \"{KitChildName}\" part with a renderer; the model keeps its kit.");
            return;
        }
        var cloth = Cloth(container);
        if (cloth == null)
        {
            Debug.LogWarning($"{GetType().Name} on '{name}': no kit picture for this team; the model keeps its kit.");
            return;
        }
        var own = (renderer.material ?? new Material(KitChildName, Color.white)).Clone($"{KitChildName} {name}");
        own.mainTexture = cloth;
        renderer.material = own;
    }
}

/// <summary>The user's team's kit: <see cref="ClothsContainer.FinalCloths"/> at the user's team index.</summary>
public class PlayerClothes : ModelClothes
{
    protected override Texture2D? Cloth(ClothsContainer container) => container.PlayerCloth;
}

/// <summary>The opponent's kit, at the opponent's team index (its away kit when the home kits clash).</summary>
public class OpponenetsClothes : ModelClothes
{
    protected override Texture2D? Cloth(ClothsContainer container) => container.OpponentCloth;
}
