using System.Diagnostics.CodeAnalysis;

namespace Hunt.Engine.Core;

/// <summary>Liveness tests: a reference to a destroyed object or component counts as gone.</summary>
public static class ObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this GameObject? gameObject) =>
        gameObject is not null && !gameObject.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Component? component) =>
        component is not null && !component.IsDestroyed;
}
