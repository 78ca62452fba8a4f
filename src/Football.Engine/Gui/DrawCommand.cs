namespace Football.Engine;

public enum DrawKind { Picture, Text, Fill }

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// One thing to paint on the screen after the 3D pass, in screen pixels with the origin at the top left.
/// <see cref="Clip"/> limits where it may paint.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Rect Rect,
    Rect Clip,
    Color Color,
    Texture2D? Texture = null,
    Rect? Source = null,
    string? Text = null,
    float FontSize = 16,
    TextAnchor Alignment = TextAnchor.UpperLeft,
    bool Bold = false);
