using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Teams;

/// <summary>The 32 flags, by team index, each as simple as the real flag allows and recognisable at a glance.</summary>
public static class FlagDesigns
{
    private static Color C(uint hex) => Color.FromHex(hex);
    private static readonly Color W = Color.white, K = Color.black;

    public static IReadOnlyList<FlagDesign> All { get; } =
    [
        // 0 Brazil: green, a yellow rhombus, a blue disc crossed by a white band.
        FlagDesign.Of(new Stripes(false, C(0x009C3B)),
            new Outline(C(0xFEDF00), 0.085f, 0.5f, 0.5f, 0.12f, 0.915f, 0.5f, 0.5f, 0.88f),
            new Disc(0.5f, 0.5f, 0.25f, C(0x002776)),
            new Outline(W, Arc(0.5f, 0.5f, 0.25f, 0.042f, -0.55f, 0.62f))),
        // 1 Argentina: sky blue, white, sky blue, a golden sun.
        FlagDesign.Of(new Stripes(false, C(0x74ACDF), W, C(0x74ACDF)), new Sun(0.5f, 0.5f, 0.15f, 16, C(0xF6B40E))),
        // 2 Uruguay: nine white and blue stripes, a white canton with a golden sun.
        FlagDesign.Of(new Stripes(false, W, C(0x0038A8), W, C(0x0038A8), W, C(0x0038A8), W, C(0x0038A8), W),
            new Block(0, 0, 0.37f, 5f / 9f, W), new Sun(0.185f, 0.278f, 0.2f, 16, C(0xFCD116))),
        // 3 Colombia: yellow over half the flag, blue, red.
        FlagDesign.Of(new Bands(false, [2, 1, 1], [C(0xFCD116), C(0x003893), C(0xCE1126)])),
        // 4 Germany: black, red, gold.
        FlagDesign.Of(new Stripes(false, K, C(0xDD0000), C(0xFFCE00))),
        // 5 Netherlands: red, white, blue.
        FlagDesign.Of(new Stripes(false, C(0xAE1C28), W, C(0x21468B))),
        // 6 Belgium: black, yellow, red upright.
        FlagDesign.Of(new Stripes(true, K, C(0xFDDA24), C(0xEF3340))),
        // 7 Denmark: red with a white Nordic cross.
        FlagDesign.Of(new Stripes(false, C(0xC8102E)), new Cross(0.37f, 0.5f, 0.15f, W)),
        // 8 Spain: red, yellow twice as wide, red; the arms towards the hoist.
        FlagDesign.Of(new Bands(false, [1, 2, 1], [C(0xAA151B), C(0xF1BF00), C(0xAA151B)]),
            new Block(0.19f, 0.36f, 0.215f, 0.64f, C(0xC8B8A0)), new Block(0.375f, 0.36f, 0.40f, 0.64f, C(0xC8B8A0)),
            new Outline(C(0xAA151B), Shield(0.295f, 0.36f, 0.11f, 0.26f)),
            new Block(0.245f, 0.31f, 0.345f, 0.36f, C(0xC09000)),
            new Block(0.295f, 0.40f, 0.34f, 0.48f, C(0xE8D8C0))),
        // 9 England: white with a red St George cross.
        FlagDesign.Of(new Stripes(false, W), new Cross(0.5f, 0.5f, 0.2f, C(0xCE1124))),
        // 10 France: blue, white, red upright.
        FlagDesign.Of(new Stripes(true, C(0x002395), W, C(0xED2939))),
        // 11 Portugal: green, red wider, the yellow sphere with the shield on the border.
        FlagDesign.Of(new Bands(true, [2, 3], [C(0x006600), C(0xFF0000)]),
            new Ring(0.4f, 0.5f, 0.15f, 0.22f, C(0xFFE000)), new Block(0.3f, 0.485f, 0.5f, 0.515f, C(0xFFE000)),
            new Outline(C(0xFF0000), Shield(0.4f, 0.38f, 0.085f, 0.24f)),
            new Outline(W, Shield(0.4f, 0.41f, 0.055f, 0.17f)),
            new Dots(0.375f, 0.43f, 0.425f, 0.55f, 1, 3, 0.018f, C(0x003399)), new Dots(0.36f, 0.47f, 0.44f, 0.51f, 2, 1, 0.018f, C(0x003399))),
        // 12 Italy: green, white, red upright.
        FlagDesign.Of(new Stripes(true, C(0x009246), W, C(0xCE2B37))),
        // 13 Croatia: red, white, blue with the red and white chequered shield.
        FlagDesign.Of(new Stripes(false, C(0xFF0000), W, C(0x171796)),
            new Block(0.415f, 0.23f, 0.585f, 0.30f, C(0x171796)),
            new Outline(C(0xFF0000), Shield(0.5f, 0.3f, 0.125f, 0.38f)),
            new Checks(0.42f, 0.30f, 0.58f, 0.54f, 5, 4, C(0xFF0000), W),
            new Outline(W, Band(0.42f, 0.54f, 0.58f, 0.54f, 0.5f, 0.66f))),
        // 14 Switzerland: red with a white cross that stops short of the edges.
        FlagDesign.Of(new Stripes(false, C(0xDA291C)),
            new Block(0.437f, 0.19f, 0.563f, 0.81f, W), new Block(0.293f, 0.405f, 0.707f, 0.595f, W)),
        // 15 Sweden: blue with a yellow Nordic cross.
        FlagDesign.Of(new Stripes(false, C(0x006AA7)), new Cross(0.375f, 0.5f, 0.2f, C(0xFECC02))),
        // 16 United States: thirteen red and white stripes, a blue canton with rows of white stars.
        FlagDesign.Of(new Stripes(false, Enumerable.Range(0, 13).Select(i => i % 2 == 0 ? C(0xB22234) : W).ToArray()),
            new Block(0, 0, 0.4f, 7f / 13f, C(0x3C3B6E)), new Dots(0.01f, 0.01f, 0.39f, 7f / 13f - 0.01f, 6, 9, 0.021f, W, true)),
        // 17 Mexico: green, white, red upright; the eagle on its wreath in the middle.
        FlagDesign.Of(new Stripes(true, C(0x006847), W, C(0xCE1126)),
            new Crescent(0.5f, 0.52f, 0.17f, 0, -0.05f, 0.16f, C(0x3A7D2C)),
            new Disc(0.5f, 0.47f, 0.1f, C(0x8C5A2B)), new Disc(0.475f, 0.39f, 0.035f, C(0x6B4220))),
        // 18 Canada: red, white twice as wide, red; a red maple leaf.
        FlagDesign.Of(new Bands(true, [1, 2, 1], [C(0xD52B1E), W, C(0xD52B1E)]), new Outline(C(0xD52B1E), MapleLeaf(0.5f, 0.5f, 0.38f))),
        // 19 Chile: white over red, a blue square canton with a white star.
        FlagDesign.Of(new Stripes(false, W, C(0xD52B1E)), new Block(0, 0, 1f / 3f, 0.5f, C(0x0039A6)), new Star(1f / 6f, 0.25f, 0.15f, W)),
        // 20 Japan: white with a red disc.
        FlagDesign.Of(new Stripes(false, W), new Disc(0.5f, 0.5f, 0.3f, C(0xBC002D))),
        // 21 South Korea: white, the red and blue disc, four groups of black bars on the diagonals.
        FlagDesign.Of([new Stripes(false, W), new Taegeuk(0.5f, 0.5f, 0.25f, 33.69f, C(0xCD2E3A), C(0x0047A0)), ..Trigrams(K)]),
        // 22 Iran: green, white, red with the red emblem and a white fringe of script on the inner edges.
        FlagDesign.Of(new Stripes(false, C(0x239F40), W, C(0xDA0000)),
            new Dots(0, 0.295f, 1, 0.333f, 22, 1, 0.014f, W), new Dots(0, 0.667f, 1, 0.705f, 22, 1, 0.014f, W),
            new Crescent(0.5f, 0.5f, 0.12f, 0, -0.06f, 0.11f, C(0xDA0000)), new Block(0.493f, 0.38f, 0.507f, 0.62f, C(0xDA0000))),
        // 23 Qatar: maroon with a white band at the hoist, its edge serrated in nine points.
        FlagDesign.Of(new Stripes(false, C(0x8A1538)), new Outline(W, Serrated(0.28f, 0.38f, 9))),
        // 24 Morocco: red with a green star of interlaced lines.
        FlagDesign.Of(new Stripes(false, C(0xC1272D)), new StarOutline(0.5f, 0.52f, 0.3f, 0.055f, C(0x006233))),
        // 25 Egypt: red, white, black with the golden eagle.
        FlagDesign.Of(new Stripes(false, C(0xCE1126), W, K), new Outline(C(0xC09300), Eagle(0.5f, 0.5f, 0.15f))),
        // 26 Algeria: green and white halves upright, a red crescent and star.
        FlagDesign.Of(new Stripes(true, C(0x006233), W),
            new Crescent(0.5f, 0.5f, 0.25f, 0.065f, 0, 0.2f, C(0xD21034)), new Star(0.56f, 0.5f, 0.11f, C(0xD21034), -18)),
        // 27 Tunisia: red, a white disc holding a red crescent and star.
        FlagDesign.Of(new Stripes(false, C(0xE70013)), new Disc(0.5f, 0.5f, 0.25f, W),
            new Crescent(0.485f, 0.5f, 0.19f, 0.05f, 0, 0.155f, C(0xE70013)), new Star(0.53f, 0.5f, 0.1f, C(0xE70013), -18)),
        // 28 Senegal: green, yellow, red upright with a green star.
        FlagDesign.Of(new Stripes(true, C(0x00853F), C(0xFDEF42), C(0xE31B23)), new Star(0.5f, 0.5f, 0.13f, C(0x00853F))),
        // 29 Nigeria: green, white, green upright.
        FlagDesign.Of(new Stripes(true, C(0x008751), W, C(0x008751))),
        // 30 Ghana: red, yellow, green with a black star.
        FlagDesign.Of(new Stripes(false, C(0xCE1126), C(0xFCD116), C(0x006B3F)), new Star(0.5f, 0.5f, 0.16f, K)),
        // 31 Cameroon: green, red, yellow upright with a yellow star.
        FlagDesign.Of(new Stripes(true, C(0x007A5E), C(0xCE1126), C(0xFCD116)), new Star(0.5f, 0.5f, 0.13f, C(0xFCD116))),
    ];

    /// <summary>Flag fractions from points in height units.</summary>
    private static float[] Fractions(IEnumerable<Vector2> points) =>
        points.SelectMany(p => new[] { p.X / FlagDesign.Aspect, p.Y }).ToArray();

    /// <summary>A shield: its top edge at <paramref name="top"/>, <paramref name="halfWidth"/> each side of <paramref name="x"/> (height units), rounded at the bottom.</summary>
    private static float[] Shield(float x, float top, float halfWidth, float height)
    {
        var c = FlagDesign.H(x, top);
        var pts = new List<Vector2> { c + new Vector2(-halfWidth, 0), c + new Vector2(halfWidth, 0) };
        float straight = height - halfWidth;
        for (int i = 0; i <= 8; i++)
        {
            float a = i / 8f * MathF.PI;
            pts.Add(c + new Vector2(halfWidth * MathF.Cos(a), straight + halfWidth * MathF.Sin(a)));
        }
        return Fractions(pts);
    }

    /// <summary>A flat-topped bowl from a straight top edge curving down to a point (fractions of the flag).</summary>
    private static float[] Band(float x0, float y0, float x1, float y1, float tipX, float tipY) =>
        [x0, y0, x1, y1, (x1 + tipX) / 2 + 0.01f, (y1 + tipY) / 2 + 0.03f, tipX, tipY, (x0 + tipX) / 2 - 0.01f, (y0 + tipY) / 2 + 0.03f];

    /// <summary>A curved band of <paramref name="width"/> across a disc, bowing upwards, between two angles of its arc.</summary>
    private static float[] Arc(float x, float y, float r, float width, float from, float to)
    {
        // The band's arc has its centre below the disc, so it bows upwards across it.
        var c = FlagDesign.H(x, y) + new Vector2(-0.12f, 0.75f);
        float big = Vector2.Distance(c, FlagDesign.H(x, y)) + 0.02f;
        var pts = new List<Vector2>();
        for (int i = 0; i <= 16; i++) pts.Add(c + Dir(from + (to - from) * i / 16f - MathF.PI / 2) * (big + width / 2));
        for (int i = 16; i >= 0; i--) pts.Add(c + Dir(from + (to - from) * i / 16f - MathF.PI / 2) * (big - width / 2));
        // Only the part over the disc: the band is clipped to it by pulling its points inside.
        var centre = FlagDesign.H(x, y);
        return Fractions(pts.Select(p => Vector2.Distance(p, centre) > r ? centre + Vector2.Normalize(p - centre) * r : p));
    }

    private static Vector2 Dir(float a) => new(MathF.Cos(a), MathF.Sin(a));

    /// <summary>The white band of the hoist with its serrated edge between two widths (fractions of the width).</summary>
    private static float[] Serrated(float inner, float outer, int points)
    {
        var xy = new List<float> { 0, 0, inner, 0 };
        for (int i = 0; i < points; i++) xy.AddRange([outer, (i + 0.5f) / points, inner, (i + 1f) / points]);
        xy.AddRange([0, 1]);
        return xy.ToArray();
    }

    /// <summary>A maple leaf of half-height <paramref name="size"/> (of the height), its stem down.</summary>
    private static float[] MapleLeaf(float x, float y, float size)
    {
        // Right half from the top point down to the stem, in units of the half-height.
        Vector2[] right =
        [
            new(0, -1), new(0.17f, -0.66f), new(0.36f, -0.76f), new(0.28f, -0.2f), new(0.6f, -0.54f),
            new(0.68f, -0.36f), new(0.96f, -0.42f), new(0.84f, -0.04f), new(0.98f, 0.06f), new(0.5f, 0.46f),
            new(0.58f, 0.66f), new(0.06f, 0.6f), new(0.06f, 1f),
        ];
        var pts = right.Concat(right.Reverse().SkipLast(1).Select(p => new Vector2(-p.X, p.Y)));
        var c = FlagDesign.H(x, y);
        return Fractions(pts.Select(p => c + p * size));
    }

    /// <summary>The eagle: spread wings over a shield and a base, about <paramref name="size"/> (of the height) each way.</summary>
    private static float[] Eagle(float x, float y, float size)
    {
        Vector2[] right =
        [
            new(0, -0.95f), new(0.18f, -0.85f), new(0.16f, -0.55f), new(0.5f, -0.75f), new(0.95f, -0.6f),
            new(0.8f, -0.2f), new(0.55f, 0.3f), new(0.35f, 0.55f), new(0.55f, 0.7f), new(0.6f, 0.95f), new(0, 0.95f),
        ];
        var pts = right.Concat(right.Reverse().Skip(1).SkipLast(1).Select(p => new Vector2(-p.X, p.Y)));
        var c = FlagDesign.H(x, y);
        return Fractions(pts.Select(p => c + p * size));
    }

    /// <summary>
    /// The four groups of three bars on the diagonals, each bar across its diagonal: whole bars top left,
    /// broken-whole-broken top right, whole-broken-whole bottom left, all broken bottom right.
    /// </summary>
    private static IEnumerable<FlagPart> Trigrams(Color ink)
    {
        var centre = FlagDesign.H(0.5f, 0.5f);
        (Vector2 Dir, bool[] Broken)[] groups =
        [
            (new(-1.5f, -1), [false, false, false]),
            (new(1.5f, -1), [true, false, true]),
            (new(-1.5f, 1), [false, true, false]),
            (new(1.5f, 1), [true, true, true]),
        ];
        const float Distance = 0.46f, Length = 0.25f, Thick = 0.045f, Step = 0.075f, Gap = 0.035f;
        foreach (var (dir, broken) in groups)
        {
            var along = Vector2.Normalize(dir);
            var across = new Vector2(-along.Y, along.X);
            for (int i = 0; i < 3; i++)
            {
                var mid = centre + along * (Distance + (i - 1) * Step);
                if (broken[i])
                {
                    yield return Bar(mid - across * (Length + Gap) / 4, along, across, (Length - Gap) / 2, Thick, ink);
                    yield return Bar(mid + across * (Length + Gap) / 4, along, across, (Length - Gap) / 2, Thick, ink);
                }
                else yield return Bar(mid, along, across, Length, Thick, ink);
            }
        }
    }

    private static Outline Bar(Vector2 mid, Vector2 along, Vector2 across, float length, float thick, Color ink)
    {
        var a = across * length / 2;
        var t = along * thick / 2;
        return new Outline(ink, Fractions([mid - a - t, mid + a - t, mid + a + t, mid - a + t]));
    }
}
