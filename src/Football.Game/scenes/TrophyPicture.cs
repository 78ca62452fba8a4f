using Football.Engine;

namespace Football.Game.Scenes;

/// <summary>A golden cup drawn in code: a bowl with two handles on a stem and a two-step base, lit from the left.</summary>
public static class TrophyPicture
{
    public static Sprite Sprite => _sprite.Value;

    private static readonly Lazy<Sprite> _sprite = new(() =>
    {
        const int w = 96, h = 160;
        var tex = new Texture2D(w, h, "Trophy");
        tex.Fill(new Color(0, 0, 0, 0));
        // y counted from the top here; rows are written bottom-up.
        void Dot(int x, int yTop, float shade)
        {
            var c = new Color(0.55f + 0.45f * shade, 0.38f + 0.45f * shade, 0.05f + 0.25f * shade);
            tex.SetPixel(x, h - 1 - yTop, c);
        }
        float Shade(float x, float half) => Math.Clamp(1f - (x + half) / (2f * half) * 0.9f + 0.15f, 0f, 1f);
        const float cx = w / 2f;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            float dx = x + 0.5f - cx;
            float half = -1;
            if (y >= 6 && y < 78) half = 34f * MathF.Sqrt(Math.Max(0, 1f - MathF.Pow((y - 6) / 72f, 2.2f))); // bowl
            else if (y >= 78 && y < 86) half = 10;  // neck
            else if (y >= 86 && y < 118) half = 5 + (y - 86) * 0.12f; // stem
            else if (y >= 118 && y < 126) half = 18; // collar
            else if (y >= 126 && y < 140) half = 26; // base
            else if (y >= 140 && y < 154) half = 32;
            if (half > 0 && MathF.Abs(dx) <= half) Dot(x, y, Shade(dx, half));
            // Handles: rings either side of the bowl.
            foreach (float side in new[] { -1f, 1f })
            {
                float hx = cx + side * 36f, hy = 30f;
                float d = MathF.Sqrt(MathF.Pow(x + 0.5f - hx, 2) + MathF.Pow(y - hy, 2));
                if (d is > 11f and < 17f && side * (x + 0.5f - cx) > 30f) Dot(x, y, side < 0 ? 0.9f : 0.4f);
            }
        }
        // A darker rim on the bowl's mouth and a plate on the base.
        for (int x = (int)(cx - 34); x < cx + 34; x++) for (int y = 6; y < 10; y++) Dot(x, y, 0.25f);
        for (int x = (int)(cx - 16); x < cx + 16; x++) for (int y = 144; y < 151; y++) tex.SetPixel(x, h - 1 - y, new Color(0.12f, 0.1f, 0.08f));
        tex.Apply();
        return new Sprite(tex);
    });
}
