using System.Numerics;
using Football.Engine;
using Football.Game.Content.Figures;

namespace Football.Game.Content.Stadium;

/// <summary>
/// The soft shadows on the grass: one under every figure (at its hips, so that it follows a keeper's dive) and one
/// under the ball that stays on the ground and shrinks and fades as the ball rises.
/// </summary>
public static class GroundShadows
{
    public static readonly Vector2 FigureRadii = new(0.46f, 0.32f);
    public const float FigureOpacity = 0.42f;
    public const float BallOpacity = 0.5f;
    /// <summary>A ball this high above the grass throws a shadow half its size.</summary>
    public const float BallFadeHeight = 3f;

    public static void Add(GameObject ball, IEnumerable<Figure> figures)
    {
        var b = ball.AddComponent<BlobShadow>();
        b.radii = new Vector2(BallSettings.Radius * 1.2f);
        b.opacity = BallOpacity;
        b.restHeight = BallSettings.Radius;
        b.casterHeight = BallSettings.Radius * 2;
        b.fadeHeight = BallFadeHeight;
        b.thrown = false;
        foreach (var f in figures)
        {
            var s = f.Parts[FigureRig.Hips].gameObject.AddComponent<BlobShadow>();
            s.radii = FigureRadii;
            s.opacity = FigureOpacity;
            s.restHeight = FigureRig.Get(FigureRig.Hips).Rest.Y;
            s.casterHeight = 1.8f;
        }
    }
}
