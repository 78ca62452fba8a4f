using Football.Engine;
using static Football.Game.Content.Stadium.PitchDimensions;

namespace Football.Game.Content.Stadium;

/// <summary>Every line of the pitch as one flat white mesh lying just above the grass.</summary>
public static class PitchMarkings
{
    private const int CircleSegments = 64;

    public static Mesh Build(Color colour)
    {
        var b = new MeshBuilder(keepReadable: false);
        float y = MarkingHeight;
        float w = LineWidth;
        void Line(float x0, float z0, float x1, float z1) => b.FlatLine(new(x0, y, z0), new(x1, y, z1), w, colour);
        void Ring(float cx, float cz, float r, float a0, float a1, int segments) =>
            b.FlatArc(new(cx, y, cz), r - w / 2, r + w / 2, a0, a1, segments, colour);

        // The outline (extended by half a line so the corners close) and the halfway line.
        float ex = HalfLength + w / 2, ez = HalfWidth + w / 2;
        Line(-ex, HalfWidth, ex, HalfWidth);
        Line(-ex, -HalfWidth, ex, -HalfWidth);
        Line(HalfLength, -ez, HalfLength, ez);
        Line(-HalfLength, -ez, -HalfLength, ez);
        Line(0, -HalfWidth, 0, HalfWidth);

        Ring(0, 0, CentreCircleRadius, 0, MathF.Tau, CircleSegments);
        b.FlatDisc(new(0, y, 0), SpotRadius, 12, colour);

        foreach (int side in new[] { -1, 1 })
        {
            float line = side * HalfLength;
            Box(line, side, PenaltyAreaDepth, PenaltyAreaWidth / 2);
            Box(line, side, GoalAreaDepth, GoalAreaWidth / 2);
            float spot = line - side * PenaltySpotDistance;
            b.FlatDisc(new(spot, y, 0), SpotRadius, 12, colour);
            // The arc outside the penalty area: the part of the circle round the spot nearer the centre.
            float half = MathF.Acos((PenaltyAreaDepth - PenaltySpotDistance) / CentreCircleRadius);
            float towardsCentre = side > 0 ? MathF.PI : 0f;
            Ring(spot, 0, CentreCircleRadius, towardsCentre - half, towardsCentre + half, 24);
            foreach (int zs in new[] { -1, 1 })
            {
                // Quarter circles into the pitch from each corner.
                float start = MathF.Atan2(-zs, -side);
                Ring(line, zs * HalfWidth, CornerArcRadius, start - MathF.PI / 4, start + MathF.PI / 4, 6);
            }
        }
        return b.ToMesh("PitchMarkings");

        void Box(float line, int side, float depth, float halfWidth)
        {
            float inner = line - side * depth;
            Line(line, halfWidth, inner, halfWidth);
            Line(line, -halfWidth, inner, -halfWidth);
            Line(inner, -halfWidth - w / 2, inner, halfWidth + w / 2);
        }
    }
}
