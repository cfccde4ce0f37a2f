namespace Hunt.Engine.Hosting;

/// <summary>
/// The one <typeparamref name="T"/> of the current engine, kept in its <see cref="EngineState"/>:
/// a game's <c>X.Instance</c> reads through this, so two engines never share it and an ended engine
/// takes it along. Reading where no engine exists answers null rather than making one.
/// </summary>
public static class PerEngine<T> where T : class
{
    public static T? Value
    {
        get => EngineState.TryRead(typeof(T), out object? value) ? (T?)value : null;
        set => EngineState.ForWrite().Put(typeof(T), value);
    }

    /// <summary>The engine's one, made on first use.</summary>
    public static T GetOrAdd(Func<T> create) => Value ?? (T)EngineState.ForWrite().GetOrAdd(typeof(T), create);

    /// <summary>Empties the slot only while it still holds <paramref name="value"/>.</summary>
    public static void Release(T value) => EngineState.ReleaseWhereRead(typeof(T), value);
}
