/*
 * Uses reflection to find the callbacks a component type overrides and caches them as flags.
 * Component.Attach stores the result, and the component tests it before invoking a callback.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hunt.Engine.Core;

[Flags]
internal enum CallbackFlags
{
    None = 0,
    Awake = 1,
    OnEnable = 2,
    Start = 4,
    Update = 8,
    FixedUpdate = 16,
    LateUpdate = 32,
    OnDisable = 64,
    OnDestroy = 128,
    /// <summary>
    /// Testing against this mask matches a type that overrides any of the four, even LateUpdate
    /// alone.
    /// </summary>
    NeedsStart = Start | Update | FixedUpdate | LateUpdate,
}

/// <summary>Which callbacks a component type overrides, found once per type so that per-frame work is opt-in.</summary>
internal static class ComponentCallbacks
{
    private static readonly ConcurrentDictionary<Type, CallbackFlags> s_cache = new();

    private static readonly (string Name, CallbackFlags Flag)[] s_callbacks =
    [
        ("Awake", CallbackFlags.Awake),
        ("OnEnable", CallbackFlags.OnEnable),
        ("Start", CallbackFlags.Start),
        ("Update", CallbackFlags.Update),
        ("FixedUpdate", CallbackFlags.FixedUpdate),
        ("LateUpdate", CallbackFlags.LateUpdate),
        ("OnDisable", CallbackFlags.OnDisable),
        ("OnDestroy", CallbackFlags.OnDestroy),
    ];

    /// <summary>
    /// Racing threads may both run Detect for a type, which is harmless because the result depends
    /// on the type alone.
    /// </summary>
    public static CallbackFlags For(Type type) => s_cache.GetOrAdd(type, Detect);

    private static CallbackFlags Detect(Type type)
    {
        var flags = CallbackFlags.None;
        // Each level is searched for its own declarations only, so an override in an intermediate
        // base class counts for its subclasses too.
        for (Type? t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach ((string name, CallbackFlags flag) in s_callbacks)
            {
                MethodInfo? method = t.GetMethod(name,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    null, Type.EmptyTypes, null);
                // The base definition must come from Component: a non-virtual Update(), or a new
                // virtual one that hides it, sets no flag, since a call through Component would
                // not reach it.
                if (method is not null && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Component))
                {
                    flags |= flag;
                }
            }
        }
        return flags;
    }
}
