using System.Numerics;
using Football.Engine;

namespace Football.Game.Broadcast;

/// <summary>The replay's camera: high on the touch line, following the replayed ball, inside the stadium bowl.</summary>
public sealed class TouchLineCamera
{
    /// <summary>Where the camera stands: this high, this far out on the touch line, at this share of the ball's x.</summary>
    public float height = 16f;
    public float side = -40f;
    public float along = 0.8f;

    private Vector3 _look;

    /// <summary>Switches <paramref name="camera"/> on under the match camera's sky and background, at once on the ball.</summary>
    public void Start(Camera camera, Camera? match, Vector3 ball)
    {
        if (match != null) (camera.clearFlags, camera.backgroundColor) = (match.clearFlags, match.backgroundColor);
        camera.enabled = true;
        Follow(camera, ball, smooth: false, step: 0f);
    }

    /// <summary>Moves and turns towards the ball, eased over a frame of <paramref name="step"/> real seconds when smooth.</summary>
    public void Follow(Camera? camera, Vector3 ball, bool smooth, float step)
    {
        if (camera == null || camera.IsDestroyed) return;
        var bowl = Content.Stadium.Stands.Bowl;
        var eye = Vector3.Clamp(new Vector3(ball.X * along, height, side), bowl.Min, bowl.Max);
        float k = smooth ? MathF.Min(1f, 6f * step) : 1f;
        _look = Vector3.Lerp(_look, ball, k);
        var cam = camera.transform;
        cam.position = Vector3.Lerp(cam.position, eye, k);
        cam.LookAt(_look);
    }

    public static void Stop(Camera? camera)
    {
        if (camera != null && !camera.IsDestroyed) camera.enabled = false;
    }
}
