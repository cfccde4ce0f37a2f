namespace Hunt.Net.Streams;

/// <summary>
/// Per-type pool of reusable objects (byte streams, message builders). Each type has one stack,
/// which is also its lock; the most recently returned object is handed out first.
/// </summary>
public class ObjectPool<T> where T : class, new()
{
    private static readonly Stack<T> _objects = new();

    public static T createObject()
    {
        lock (_objects)
        {
            if (_objects.Count > 0)
                return _objects.Pop();
        }
        return new T();
    }

    public static void reclaimObject(T item)
    {
        lock (_objects)
            _objects.Push(item);
    }

    internal static int idleCount()
    {
        lock (_objects)
            return _objects.Count;
    }
}
