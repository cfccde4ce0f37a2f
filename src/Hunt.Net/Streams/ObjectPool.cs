using Hunt.Net.Hooks;

namespace Hunt.Net.Streams;

/// <summary>
/// Per-type pool of reusable objects (byte streams, message builders). Each game (its
/// <see cref="NetContext"/>) has one stack per type, which is also its lock; the most recently
/// returned object is handed out first.
/// </summary>
public class ObjectPool<T> where T : class, new()
{
    private static readonly int s_slot = NetContext.newPoolSlot();

    public static T createObject()
    {
        var objects = NetContext.Current.pool<T>(s_slot);
        lock (objects)
        {
            if (objects.Count > 0)
                return objects.Pop();
        }
        return new T();
    }

    public static void reclaimObject(T item)
    {
        var objects = NetContext.Current.pool<T>(s_slot);
        lock (objects)
            objects.Push(item);
    }

    internal static int idleCount()
    {
        var objects = NetContext.Current.pool<T>(s_slot);
        lock (objects)
            return objects.Count;
    }
}
