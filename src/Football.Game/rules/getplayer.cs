using Football.Engine;

namespace Football.Game.Rules;

/// <summary>Puts its object at the player's x and z, keeping its own height.</summary>
#pragma warning disable CS8981 // the class keeps its own lower-case name
public class getplayer : Behaviour
{
    /// <summary>Scene-authored: the player to follow.</summary>
    public Transform? player;

    protected override void Update()
    {
        if (player == null || player.gameObject.IsDestroyed) return;
        var p = player.position;
        transform.position = new System.Numerics.Vector3(p.X, transform.position.Y, p.Z);
    }
}
#pragma warning restore CS8981
