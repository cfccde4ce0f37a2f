using System.Collections.Concurrent;
using System.Globalization;

namespace Hunt.Engine.Core;

/// <summary>
/// Invocation by name: each component type lists the methods that may be called by name (events from
/// peers, clip events, SendMessage). A table of a base type also serves its subclasses; the most
/// derived table that has the name wins. Nothing outside these tables is ever invoked by name.
/// </summary>
public static class MethodTable
{
    private static readonly ConcurrentDictionary<Type, IMethodTable> s_tables = new();

    public static MethodTable<T> For<T>() where T : Component =>
        (MethodTable<T>)s_tables.GetOrAdd(typeof(T), static _ => new MethodTable<T>());

    /// <summary>Calls the named method on the component if its type's tables list it; false when none does or the argument does not fit.</summary>
    public static bool TryInvoke(Component target, string name, object? arg = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (Type? t = target.GetType(); t is not null && t != typeof(object); t = t.BaseType)
        {
            if (s_tables.TryGetValue(t, out IMethodTable? table) && table.TryGet(name, out Func<Component, object?, bool>? invoker))
            {
                try
                {
                    return invoker(target, arg);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{t.Name}.{name} called by name on {target}");
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Whether a method of that name may be invoked on components of the type.</summary>
    public static bool Has(Type componentType, string name)
    {
        for (Type? t = componentType; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (s_tables.TryGetValue(t, out IMethodTable? table) && table.TryGet(name, out _))
            {
                return true;
            }
        }
        return false;
    }

    internal static bool TryConvert<TArg>(object? arg, out TArg value)
    {
        if (arg is TArg direct)
        {
            value = direct;
            return true;
        }
        value = default!;
        if (arg is null)
        {
            return default(TArg) is null;
        }
        Type target = Nullable.GetUnderlyingType(typeof(TArg)) ?? typeof(TArg);
        if (arg is IConvertible && (target.IsPrimitive || target == typeof(string) || target == typeof(decimal)))
        {
            try
            {
                value = (TArg)Convert.ChangeType(arg, target, CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
                return false;
            }
        }
        return false;
    }
}

internal interface IMethodTable
{
    bool TryGet(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Func<Component, object?, bool>? invoker);
}

/// <summary>The methods of components of type T that may be invoked by name.</summary>
public sealed class MethodTable<T> : IMethodTable where T : Component
{
    private readonly ConcurrentDictionary<string, Func<Component, object?, bool>> _methods = new(StringComparer.Ordinal);

    internal MethodTable()
    {
    }

    public IEnumerable<string> Names => _methods.Keys;

    /// <summary>A method without argument; an argument given by the caller is ignored.</summary>
    public MethodTable<T> Add(string name, Action<T> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        _methods[name] = (c, _) =>
        {
            method((T)c);
            return true;
        };
        return this;
    }

    /// <summary>A method with one argument; numbers, truth values and texts are converted to TArg when they fit.</summary>
    public MethodTable<T> Add<TArg>(string name, Action<T, TArg> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        _methods[name] = (c, arg) =>
        {
            if (!MethodTable.TryConvert(arg, out TArg value))
            {
                Log.Warning($"{typeof(T).Name}.{name}: the argument {arg ?? "null"} does not fit {typeof(TArg).Name}");
                return false;
            }
            method((T)c, value);
            return true;
        };
        return this;
    }

    bool IMethodTable.TryGet(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Func<Component, object?, bool>? invoker) =>
        _methods.TryGetValue(name, out invoker);
}
