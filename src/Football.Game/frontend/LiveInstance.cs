using Football.Engine;

namespace Football.Game.Frontend;

/// <summary>
/// The registered live instance of a behaviour: the one stored in its class's static field, as long as it
/// belongs to this run and neither it nor its scene object was destroyed (a scene unload destroys them).
/// </summary>
internal static class LiveInstance
{
    public static T? Of<T>(T? registered, Runtime runtime) where T : Component =>
        registered != null && !registered.IsDestroyed && !registered.gameObject.IsDestroyed && registered.runtime == runtime
            ? registered
            : null;
}
