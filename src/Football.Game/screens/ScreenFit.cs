using Football.Engine;

namespace Football.Game.Screens;

/// <summary>
/// Fits the scene's elements placed in pixels to the screen: after a frame's updates, before the GUI is painted,
/// every <see cref="OverlayPixels"/> and <see cref="ScreenPlacement"/> is placed again when the screen's size
/// changed, and one that follows an object (<see cref="ScreenPlacement.follows"/>) when that object moved. One per
/// scene, brought in by the first such element; the elements also place themselves on start and when switched on.
/// </summary>
public class ScreenFit : Behaviour
{
    public const string ObjectName = "ScreenFit";

    private int _width = -1, _height = -1;

    /// <summary>The scene's fit: the live one, or a new one on an object of its own.</summary>
    public static ScreenFit Ensure(Runtime runtime)
    {
        foreach (var f in runtime.Components<ScreenFit>())
            if (!f.IsDestroyed) return f;
        return new GameObject(runtime, ObjectName).AddComponent<ScreenFit>();
    }

    protected override void LateUpdate()
    {
        bool resized = Screen.width != _width || Screen.height != _height;
        (_width, _height) = (Screen.width, Screen.height);
        if (resized)
        {
            var overlays = runtime.Components<OverlayPixels>();
            for (int i = 0; i < overlays.Count; i++)
                if (overlays[i].isActiveAndEnabled) overlays[i].Place();
        }
        var placements = runtime.Components<ScreenPlacement>();
        for (int i = 0; i < placements.Count; i++)
            if (placements[i].isActiveAndEnabled && (resized || placements[i].FollowedMoved)) placements[i].Place();
    }
}
