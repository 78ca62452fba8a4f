using System.Numerics;
using Football.Engine;
using Football.Game.Content.Clips;
using Football.Game.Match;

namespace Football.Game.Tests.Fixtures;

/// <summary>The pieces the small player scenes of the tests share.</summary>
internal static class FixtureParts
{
    /// <summary>A standing outfield figure with empty clips of every outfield name (Play and IsPlaying work).</summary>
    public static GameObject Figure(Runtime rt, string name, string tag, float x, float z, float yaw)
    {
        var go = new GameObject(rt, name) { tag = tag };
        go.transform.position = new Vector3(x, 0f, z);
        go.transform.rotation = MathX.Euler(0f, yaw, 0f);
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        foreach (var clip in ClipLibrary.OutfieldNames)
        {
            bool loops = clip is ClipNames.Reposo or ClipNames.Corriendo;
            anim.AddClip(new AnimationClip(clip, 1f, loops ? WrapMode.Loop : WrapMode.Once));
        }
        return go;
    }

    /// <summary>
    /// One frame with time frozen: behaviours start, nothing moves. Afterwards the ball's re-take locks lie
    /// in the past, clips are stopped and the log is empty.
    /// </summary>
    public static void Settle(Runtime rt, BallScript ball, float frame)
    {
        rt.Time.timeScale = 0f;
        rt.Step(frame);
        rt.Time.timeScale = 1f;
        ball.lastTime = -10f;
        foreach (var a in rt.Components<Animation>()) a.Stop();
        rt.Log.Clear();
    }

    public static void Run(Runtime rt, float seconds, float frame)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) rt.Step(frame);
    }
}
