using System.Numerics;
using Football.Engine;
using Football.Game.Content.Stadium;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game.Content.Radar;

/// <summary>
/// The radar's pictures: the pitch seen from above as a translucent green field with its white lines (one lying
/// wide, the goals left and right, and one standing tall), a dot with a dark rim for a player or the ball (tinted
/// when drawn) and a ring round the steered player. Painted once per process.
/// </summary>
public static class RadarPictures
{
    /// <summary>Picture pixels per metre of pitch.</summary>
    public const int PixelsPerMetre = 2;
    /// <summary>Green beyond the lines on every side, in metres.</summary>
    public const float Margin = 2.5f;

    private static readonly Color Field = new(0.07f, 0.32f, 0.11f, 0.72f);
    private static readonly Color FieldStripe = new(0.06f, 0.27f, 0.09f, 0.72f);
    private static readonly Color Frame = new(0.02f, 0.06f, 0.03f, 0.85f);
    private static readonly Color LineColour = new(1f, 1f, 1f, 0.85f);

    private static readonly Lazy<Texture2D> WideField = new(() => PaintPitch(tall: false));
    private static readonly Lazy<Texture2D> TallField = new(() => PaintPitch(tall: true));
    private static readonly Lazy<Texture2D> DotPicture = new(PaintDot);
    private static readonly Lazy<Texture2D> RingPicture = new(PaintRing);

    /// <summary>The pitch with its goal lines left and right (<paramref name="tall"/> false) or at the top and bottom.</summary>
    public static Texture2D Pitch(bool tall) => tall ? TallField.Value : WideField.Value;

    public static Texture2D Dot => DotPicture.Value;

    public static Texture2D Ring => RingPicture.Value;

    private static Texture2D PaintPitch(bool tall)
    {
        int along = (int)((HalfLength + Margin) * 2 * PixelsPerMetre);
        int across = (int)((HalfWidth + Margin) * 2 * PixelsPerMetre);
        // Painted when first drawn: a headless match never paints it.
        return Texture2D.PaintedOnUse(tall ? across : along, tall ? along : across, tall ? "Radar pitch (tall)" : "Radar pitch", tex =>
        {
            float half = 0.5f / PixelsPerMetre + LineWidth / 2;
            for (int py = 0; py < tex.height; py++)
            for (int px = 0; px < tex.width; px++)
            {
                // The pixel's middle in metres on the pitch: x along the goal-to-goal axis, z across it.
                float u = (px + 0.5f) / PixelsPerMetre - tex.width / 2f / PixelsPerMetre;
                float v = (py + 0.5f) / PixelsPerMetre - tex.height / 2f / PixelsPerMetre;
                var (x, z) = tall ? (v, u) : (u, v);
                var ground = GrassTexture.IsLightStripe(x) ? Field : FieldStripe;
                bool edge = px == 0 || py == 0 || px == tex.width - 1 || py == tex.height - 1;
                tex.SetPixel(px, py, edge ? Frame : OnLine(x, z, half) ? LineColour : ground);
            }
        });
    }

    private static readonly (float Depth, float Width)[] Boxes = [(PenaltyAreaDepth, PenaltyAreaWidth), (GoalAreaDepth, GoalAreaWidth)];

    /// <summary>Whether a point (metres) lies within <paramref name="half"/> of a line of the pitch.</summary>
    private static bool OnLine(float x, float z, float half)
    {
        float ax = MathF.Abs(x), az = MathF.Abs(z);
        bool Along(float lineX, float halfSpan) => MathF.Abs(ax - lineX) <= half && az <= halfSpan + half;
        bool Across(float lineZ, float from, float to) => MathF.Abs(az - lineZ) <= half && ax >= from - half && ax <= to + half;
        if (Along(HalfLength, HalfWidth) || MathF.Abs(x) <= half && az <= HalfWidth + half) return true;
        if (Across(HalfWidth, 0, HalfLength)) return true;
        if (MathF.Abs(new Vector2(x, z).Length() - CentreCircleRadius) <= half) return true;
        foreach (var (depth, width) in Boxes)
        {
            if (Along(HalfLength - depth, width / 2)) return true;
            if (Across(width / 2, HalfLength - depth, HalfLength)) return true;
        }
        // The goal mouth, drawn a little thicker beyond the line.
        return ax >= HalfLength && ax <= HalfLength + 1.2f && az <= GoalWidth / 2;
    }

    private static Texture2D PaintDot() => PaintDisc("Radar dot", 16, r => r <= 0.62f ? Color.white
        : r <= 0.86f ? new Color(0.08f, 0.08f, 0.1f, 0.95f) : r <= 1f ? new Color(0.08f, 0.08f, 0.1f, (1f - r) / 0.14f) : Color.clear);

    private static Texture2D PaintRing() => PaintDisc("Radar ring", 32, r => r >= 0.72f && r <= 0.95f ? Color.white
        : r > 0.95f && r <= 1f ? new Color(1, 1, 1, (1f - r) / 0.05f) : Color.clear);

    /// <summary>A square picture whose pixels depend on their distance from the middle (1 at the edge).</summary>
    private static Texture2D PaintDisc(string name, int size, Func<float, Color> at)
    {
        // Painted when first drawn: a headless match never paints it.
        return Texture2D.PaintedOnUse(size, size, name, tex =>
        {
            for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                tex.SetPixel(x, y, at(MathF.Sqrt(dx * dx + dy * dy)));
            }
        });
    }
}
