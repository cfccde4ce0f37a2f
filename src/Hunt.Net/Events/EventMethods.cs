using System.Collections.Concurrent;

namespace Hunt.Net.Events;

/// <summary>
/// The fixed table of operations that the event bus may call by name. A listener class enters each of
/// its bus operations once (usually in a static constructor); registration resolves a name through
/// this table along the listener's class and its bases, never through reflection.
/// </summary>
public static class EventMethods
{
    private static readonly ConcurrentDictionary<(Type type, string funcname), Action<object, object?[]>> s_methods = new();

    public static void add<T>(string funcname, Action<T, object?[]> method) where T : class =>
        s_methods[(typeof(T), funcname)] = (obj, args) => method((T)obj, args);

    internal static bool tryResolve(object obj, string funcname, out Action<object?[]> bound, out Type declaringType)
    {
        for (var type = obj.GetType(); type is not null; type = type.BaseType)
        {
            if (s_methods.TryGetValue((type, funcname), out var method))
            {
                bound = args => method(obj, args);
                declaringType = type;
                return true;
            }
        }
        bound = static _ => { };
        declaringType = typeof(object);
        return false;
    }
}
