namespace Hunt.Engine;

/// <summary>
/// One value per engine under a name of its own, for what a type alone cannot key: a seam a test
/// swaps, a setting, a flag. Each engine starts from the initial value, made the first time it is
/// read there.
/// </summary>
public sealed class EngineSlot<T>(Func<T> initial)
{
    private readonly object _key = new();

    public T Value
    {
        get => EngineState.TryRead(_key, out object? held)
            ? ((Box)held!).Value
            : ((Box)EngineState.ForWrite().GetOrAdd(_key, () => new Box(initial()))).Value;
        set => EngineState.ForWrite().Put(_key, new Box(value));
    }

    // Boxed so a slot may hold null or a value type.
    private sealed class Box(T value)
    {
        public T Value { get; } = value;
    }
}
