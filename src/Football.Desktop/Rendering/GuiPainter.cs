using System.Numerics;
using Football.Engine;
using Raylib_cs;

namespace Football.Desktop;

/// <summary>Paints the frame's GUI draw commands in order over the 3D picture, each clipped to its rectangle.</summary>
internal sealed class GuiPainter(FontSet fonts, TextureCache textures)
{
    private Rect? _clip;

    public void Paint(IReadOnlyList<DrawCommand> commands, int screenWidth, int screenHeight)
    {
        var full = new Rect(0, 0, screenWidth, screenHeight);
        _clip = null;
        foreach (var c in commands)
        {
            var clip = c.Clip.Intersect(full);
            if (clip.width <= 0 || clip.height <= 0) continue;
            if (c.Rect.Intersect(clip) is { width: <= 0 } or { height: <= 0 } && c.Kind != DrawKind.Text) continue;
            Clip(clip == full ? null : clip);
            switch (c.Kind)
            {
                case DrawKind.Fill:
                    Raylib.DrawRectangleRec(ToRectangle(c.Rect), RaylibColors.ToRaylib(c.Color));
                    break;
                case DrawKind.Picture when c.Texture != null:
                    DrawPicture(c);
                    break;
                case DrawKind.Text when !string.IsNullOrEmpty(c.Text):
                    fonts.Draw(c.Text, c.Rect, c.FontSize, c.Alignment, c.Color, c.Bold);
                    break;
            }
        }
        Clip(null);
    }

    private void DrawPicture(DrawCommand c)
    {
        var tex = c.Texture!;
        var gpu = textures.Get(tex);
        var src = c.Source ?? new Rect(0, 0, tex.width, tex.height);
        // The game counts texture rows from the bottom, and so does the uploaded texture; a negative
        // height makes raylib take the rectangle's top row from the top of the source.
        var source = new Rectangle(src.x, src.y, src.width, -src.height);
        Raylib.DrawTexturePro(gpu, source, ToRectangle(c.Rect), Vector2.Zero, 0f, RaylibColors.ToRaylib(c.Color));
    }

    private void Clip(Rect? clip)
    {
        if (clip == _clip) return;
        if (_clip != null) Raylib.EndScissorMode();
        _clip = clip;
        if (clip is { } r)
            Raylib.BeginScissorMode((int)MathF.Floor(r.x), (int)MathF.Floor(r.y), (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));
    }

    private static Rectangle ToRectangle(Rect r) => new(r.x, r.y, r.width, r.height);
}
