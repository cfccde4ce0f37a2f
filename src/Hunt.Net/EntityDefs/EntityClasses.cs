namespace Hunt.Net.EntityDefs;

/// <summary>An entity class that a module can make objects of.</summary>
public sealed record EntityClass(string name, Func<object> create);

/// <summary>
/// The fixed table of entity classes by name, filled by the game at start-up. Modules find their class
/// here instead of by run-time class lookup, so nothing is ever made from a name a peer chose.
/// </summary>
public static class EntityClasses
{
    private static readonly Dictionary<string, EntityClass> s_classes = [];

    public static void register(string className, Func<object> create)
    {
        lock (s_classes)
            s_classes[className] = new EntityClass(className, create);
    }

    public static EntityClass? find(string className)
    {
        lock (s_classes)
            return s_classes.GetValueOrDefault(className);
    }
}
