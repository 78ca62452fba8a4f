using Football.Engine;
using Football.Game.Content.Buttons;

namespace Football.Game.Content.Teams;

/// <summary>A team's name in capitals as a picture: white pen-stroke letters with a dark outline, on transparent background.</summary>
public static class NamePicture
{
    public const int Width = 256, Height = 48;

    /// <summary>Whether the pictures can spell a language's names (0 English, 2 French; not Arabic).</summary>
    public static bool Spells(int slot) => slot != 1;

    /// <summary>A name in the pen strokes' capitals: accents dropped as capitals often are, hyphens and apostrophes as spaces.</summary>
    public static string Capitals(string name)
    {
        var bare = new System.Text.StringBuilder(name.Length);
        foreach (char c in name.ToUpperInvariant())
            bare.Append(c is '-' or '\'' ? ' ' : Unaccented.GetValueOrDefault(c, c));
        return bare.ToString();
    }

    /// <summary>The French capitals with accents and their bare letters.</summary>
    private static readonly Dictionary<char, char> Unaccented = new()
    {
        ['À'] = 'A', ['Â'] = 'A', ['Ä'] = 'A', ['Ç'] = 'C', ['É'] = 'E', ['È'] = 'E', ['Ê'] = 'E', ['Ë'] = 'E',
        ['Î'] = 'I', ['Ï'] = 'I', ['Ô'] = 'O', ['Ö'] = 'O', ['Ù'] = 'U', ['Û'] = 'U', ['Ü'] = 'U', ['Ÿ'] = 'Y',
    };

    /// <summary>The name picture, painted when it is first drawn or read: a headless match never paints it.</summary>
    public static Texture2D Paint(string name) => Texture2D.PaintedOnUse(Width, Height, $"Name {name}", tex => Canvas(name).CopyTo(tex));

    private static StrokeCanvas Canvas(string name)
    {
        var c = new StrokeCanvas(Width, Height);
        string word = name.ToUpperInvariant();
        // A letter without strokes leaves the picture empty (clear) rather than spelling half a name.
        WordPainter.Paint(c, word, new Rect(6, 6, Width - 12, Height - 12), Color.white, new Color(0.05f, 0.07f, 0.12f, 0.85f));
        return c;
    }
}
