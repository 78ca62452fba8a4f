using System.Numerics;

namespace Football.Engine;

/// <summary>Where a point of the world appears on the screen through a camera, as the renderer draws it.</summary>
public static class ScreenProjection
{
    /// <summary>
    /// The screen pixel (origin top left, y down) at which <paramref name="world"/> shows through
    /// <paramref name="camera"/> on a screen of <paramref name="width"/> x <paramref name="height"/> pixels; false
    /// when the point lies behind the camera or at its eye. The field of view is vertical.
    /// </summary>
    public static bool WorldToGuiPoint(this Camera camera, Vector3 world, float width, float height, out Vector2 gui)
    {
        gui = default;
        var t = camera.transform;
        var d = world - t.position;
        float z = Vector3.Dot(d, t.forward);
        if (!(z > 1e-4f) || !(width > 0) || !(height > 0)) return false;
        float x = Vector3.Dot(d, t.right), y = Vector3.Dot(d, t.up);
        float fov = Math.Clamp(camera.fieldOfView, 1f, 179f) * MathF.PI / 180f;
        float f = height / 2f / MathF.Tan(fov / 2f);
        gui = new Vector2(width / 2f + x / z * f, height / 2f - y / z * f);
        return float.IsFinite(gui.X) && float.IsFinite(gui.Y);
    }
}
