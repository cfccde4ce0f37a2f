namespace Hunt.Engine.Hosting;

/// <summary>
/// The current engine's system of type <typeparamref name="T"/> for the static facades, remembered
/// for the engine last asked about. One reference holds the pair, so flows asking about different
/// engines at once never get one engine's system for another.
/// </summary>
internal static class CurrentSystem<T> where T : EngineSystem
{
    private static Cached? s_cached;

    public static T? Get()
    {
        Engine engine = Engine.Current;
        if (Volatile.Read(ref s_cached) is { } cached && ReferenceEquals(cached.Engine, engine))
        {
            return cached.System;
        }
        // A missing system is looked for again next time, as it may be added later.
        if (engine.GetSystem<T>() is not { } system)
        {
            return null;
        }
        Volatile.Write(ref s_cached, new Cached(engine, system));
        return system;
    }

    private sealed record Cached(Engine Engine, T System);
}
