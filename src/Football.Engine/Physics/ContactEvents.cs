using System.Buffers;

namespace Football.Engine;

/// <summary>Calls the trigger and collision moments on the behaviours of one scene object.</summary>
internal static class ContactEvents
{
    /// <summary>A behaviour that the engine calls now: started, switched on, active and alive.</summary>
    public static bool Receives(Behaviour b) =>
        b.Started && b.OnEnableCalled && !b.IsDestroyed && b.isActiveAndEnabled;

    public static void TriggerEnter(GameObject go, Collider other) => Send(go, Moment.TriggerEnter, other, null);

    public static void TriggerExit(GameObject go, Collider other) => Send(go, Moment.TriggerExit, other, null);

    public static void CollisionEnter(GameObject go, Collision collision) =>
        Send(go, Moment.CollisionEnter, null, collision);

    private enum Moment { TriggerEnter, TriggerExit, CollisionEnter }

    private static void Send(GameObject go, Moment moment, Collider? other, Collision? collision)
    {
        if (go.IsDestroyed) return;
        var components = go.Components;
        int count = components.Count;
        if (count == 0) return;
        // A snapshot, so that behaviours added or removed by a callback do not upset the walk.
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++) snapshot[i] = components[i];
            var runtime = go.runtime;
            for (int i = 0; i < count; i++)
            {
                if (snapshot[i] is not Behaviour b || !Receives(b)) continue;
                switch (moment)
                {
                    case Moment.TriggerEnter: runtime.Guard(() => b.OnTriggerEnter(other!), b); break;
                    case Moment.TriggerExit: runtime.Guard(() => b.OnTriggerExit(other!), b); break;
                    default: runtime.Guard(() => b.OnCollisionEnter(collision!), b); break;
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }
}
