using System.Collections.Concurrent;

namespace Hunt.Engine.Hosting;

/// <summary>
/// What a game keeps one of per engine (its services, session, actors, map, records, seams), one
/// slot per type or per <see cref="EngineSlot{T}"/>. Engines that run side by side (tests in
/// parallel) each see their own, and nothing a run left behind outlives its engine. Network and
/// loader threads touch it, hence the concurrent map.
/// </summary>
public sealed class EngineState
{
    // What a flow keeps before it has an engine of its own; the engine it then makes takes it over.
    private static readonly AsyncLocal<EngineState?> s_pending = new();
    private readonly ConcurrentDictionary<object, object> _slots = new();

    /// <summary>
    /// Reads the flow's own engine. A flow without a running one reads what it kept since, then the
    /// engine it ran before (a test reading its ended game's record), then the engine made last.
    /// </summary>
    internal static bool TryRead(object key, out object? value)
    {
        if (Engine.OwnOfFlow is { } own)
        {
            return own.State._slots.TryGetValue(key, out value);
        }
        value = null;
        return (s_pending.Value?._slots.TryGetValue(key, out value) ?? false)
            || (Engine.LastOfFlow?.State._slots.TryGetValue(key, out value) ?? false)
            || (Engine.Last?.State._slots.TryGetValue(key, out value) ?? false);
    }

    /// <summary>Where this flow's writes go: its own engine, or what it keeps until it makes one.</summary>
    internal static EngineState ForWrite() => Engine.OwnOfFlow?.State ?? (s_pending.Value ??= new EngineState());

    /// <summary>Empties the slot where this flow reads it, only while it holds <paramref name="value"/>.</summary>
    internal static void ReleaseWhereRead(object key, object value)
    {
        if (Engine.OwnOfFlow is { } own)
        {
            own.State.Release(key, value);
            return;
        }
        if (s_pending.Value?.Release(key, value) != true)
        {
            Engine.Last?.State.Release(key, value);
        }
    }

    internal static void HandPendingTo(EngineState state)
    {
        if (s_pending.Value is { } pending && pending != state)
        {
            state.TakeFrom(pending);
            s_pending.Value = null;
        }
    }

    internal object GetOrAdd(object key, Func<object> create) => _slots.GetOrAdd(key, _ => create());

    internal void Put(object key, object? value)
    {
        if (value is null)
        {
            _slots.TryRemove(key, out _);
        }
        else
        {
            _slots[key] = value;
        }
    }

    // By reference: a record equal to the held one is still someone else's.
    internal bool Release(object key, object value) =>
        _slots.TryGetValue(key, out object? held)
        && ReferenceEquals(held, value)
        && _slots.TryRemove(new KeyValuePair<object, object>(key, held));

    internal void InheritSlots(EngineState other)
    {
        foreach (KeyValuePair<object, object> slot in other._slots)
        {
            if (slot.Key is SlotKey { Inherited: true })
            {
                _slots.TryAdd(slot.Key, slot.Value);
            }
        }
    }

    internal void TakeFrom(EngineState other)
    {
        foreach (KeyValuePair<object, object> slot in other._slots)
        {
            _slots[slot.Key] = slot.Value;
        }
    }

    /// <summary>The key of an <see cref="EngineSlot{T}"/>; an inherited one's value passes to the next engine its flow builds.</summary>
    internal sealed class SlotKey(bool inherited)
    {
        public bool Inherited { get; } = inherited;
    }
}
