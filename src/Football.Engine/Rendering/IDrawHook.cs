namespace Football.Engine;

/// <summary>
/// A component that shows the world differently for the length of one draw (an instant replay, say). The host
/// that draws calls <see cref="Runtime.BeginDraw"/> before it draws the scene and <see cref="Runtime.EndDraw"/>
/// after; every switched-on hook is told, and whatever a hook changes before the draw it puts back after it, so
/// that no behaviour, physics step or trigger ever sees the change.
/// </summary>
public interface IDrawHook
{
    void BeforeDraw();
    void AfterDraw();
}
