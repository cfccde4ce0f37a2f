namespace Hunt.Game.Core.Services;

/// <summary>
/// The live component behind an interface a lower layer declares and a component above it implements:
/// the component registers itself as it wakes, and the lower layer reaches it through <see cref="Live"/>
/// without naming it. Kept by the current engine, and a destroyed one reads as none.
/// </summary>
public static class Registered<T> where T : class
{
    public static T? Live => default(SceneInstance<T>).Live;

    public static void Register(T component) => default(SceneInstance<T>).Set(component);
}
