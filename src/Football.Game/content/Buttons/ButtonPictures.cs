using System.Numerics;
using Football.Engine;

namespace Football.Game.Content.Buttons;

/// <summary>
/// The pictures of the four action buttons in the three languages: a round, shaded button in the
/// button's colour with its icon above and its word below. Made once per run and shared, and each one painted when it
/// is first shown (a match shows the four of one language).
/// </summary>
public static class ButtonPictures
{
    public const int Size = 256;

    private static readonly Dictionary<MatchButton, (Color Face, Color Rim)> Colours = new()
    {
        [MatchButton.Sprint] = (Color.FromHex(0xF2A20C), Color.FromHex(0x8A5300)),
        [MatchButton.Pass] = (Color.FromHex(0x2C8BE0), Color.FromHex(0x0D3F78)),
        [MatchButton.Shoot] = (Color.FromHex(0xE0483A), Color.FromHex(0x7A1810)),
        [MatchButton.Tackle] = (Color.FromHex(0x2FA95A), Color.FromHex(0x0F5528)),
    };

    private static readonly ShadedButtonLook Look = new(Margin: 3, Drop: 3, Shadow: 0.35f, RimWidth: 9, Light: 0.35f, Dark: 0.45f,
        GleamWidth: 2, Gleam: 0.35f);

    private static readonly Dictionary<(MatchButton, string), Texture2D> Made = new();
    private static readonly object Gate = new();

    /// <summary>The picture of <paramref name="button"/> in the language of <paramref name="slot"/>.</summary>
    public static Texture2D Picture(MatchButton button, int slot)
    {
        string word = ButtonWords.Of(button, Math.Clamp(slot, 0, 2));
        lock (Gate)
        {
            if (!Made.TryGetValue((button, word), out var t))
            {
                t = Texture2D.PaintedOnUse(Size, Size, $"{button}Button-{word}", tex => Canvas(button, word).CopyTo(tex));
                Made[(button, word)] = t;
            }
            return t;
        }
    }

    /// <summary>The three pictures of a button, by language slot.</summary>
    public static Texture2D?[] ByLanguage(MatchButton button) => [Picture(button, 0), Picture(button, 1), Picture(button, 2)];

    /// <summary>Paints one picture (without the shared store; tests compare against it).</summary>
    public static Texture2D Paint(MatchButton button, string word) => Canvas(button, word).ToTexture($"{button}Button-{word}");

    private static StrokeCanvas Canvas(MatchButton button, string word)
    {
        var (face, rim) = Colours[button];
        var c = new StrokeCanvas(Size, Size);
        var centre = new Vector2(Size / 2f, Size / 2f);
        ShadedButton.Paint(c, face, rim, Look);

        ButtonIcons.Paint(c, button, new Vector2(centre.X, centre.Y + 30), 62);
        WordPainter.Paint(c, word, new Rect(centre.X - 78, 34, 156, 48), Color.white, new Color(0, 0, 0, 0.55f));

        return c;
    }
}
