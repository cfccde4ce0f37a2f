using Hunt.Net.Hooks;

namespace Hunt.Net.EntityDefs;

/// <summary>An entity class that a module can make objects of.</summary>
public sealed record EntityClass(string name, Func<object> create);

/// <summary>
/// The fixed table of entity classes by name, filled by the game at start-up (one per game, in its
/// <see cref="NetContext"/>). Modules find their class here instead of by run-time class lookup, so
/// nothing is ever made from a name a peer chose.
/// </summary>
public static class EntityClasses
{
    public static void register(string className, Func<object> create)
    {
        var classes = NetContext.Current.entityClasses;
        lock (classes)
            classes[className] = new EntityClass(className, create);
    }

    public static EntityClass? find(string className)
    {
        var classes = NetContext.Current.entityClasses;
        lock (classes)
            return classes.GetValueOrDefault(className);
    }
}
