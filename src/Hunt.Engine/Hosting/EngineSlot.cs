namespace Hunt.Engine.Hosting;

/// <summary>
/// One value per engine under a name of its own, for what a type alone cannot key: a seam a test
/// swaps, a setting, a flag, a cache of the engine's objects. Each engine starts from the initial
/// value, made the first time it is read there; a slot made <c>inherited</c> (a setting or seam)
/// starts instead from the value of the engine its flow ran before, so a game started where a
/// test's engine runs, or after it ended, keeps the test's folders and stand-ins.
/// </summary>
public sealed class EngineSlot<T>(Func<T> initial, bool inherited = false)
{
    private readonly EngineState.SlotKey _key = new(inherited);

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
