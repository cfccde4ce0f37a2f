/*
 * Builds a copy of an object tree in two passes and then puts it into a scene. CopyTree makes the
 * objects and fresh components inside the template store and records each source with its copy in
 * a map. CopyFields then fills the components through reflection, using the map to turn references
 * within the tree into references to the copies. Copied collections and data objects enter the
 * same map, so one that is met twice is copied once. Place runs last, so Awake sees complete
 * fields.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hunt.Engine.Core;

/// <summary>
/// Instantiate: copies a template tree (objects, names, tags, layers, active flags, local poses,
/// components with their enabled flags and fields) and then places it, which runs Awake on every
/// copied component and then OnEnable on the active ones. Field rule, applied to every instance
/// field declared below <see cref="Component"/> (but <see cref="NotCopiedAttribute"/> fields and
/// delegates, which keep the copy's constructor value):
/// a GameObject or Component inside the template tree maps to its copy, one outside stays;
/// arrays, List&lt;T&gt;, HashSet&lt;T&gt; and Dictionary&lt;K,V&gt; become new collections whose
/// elements follow the same rule; instances of <see cref="CopiedByValueAttribute"/> classes are
/// copied field by field (once each, so shared and cyclic references keep their shape); strings,
/// value types and all other references are copied as they are. The template is never changed.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_componentFields = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_dataFields = new();
    /// <summary>
    /// Keyed by the run-time type of a value, not by the declared type of the field that holds it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, CopyKind> s_kinds = new();

    /// <summary>
    /// Works on a template or on an object in a scene. A null pose keeps the source's local
    /// position and rotation; a given pose is in world space, also when there is a parent.
    /// </summary>
    public static GameObject Instantiate(GameObject template, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template.IsDestroyed)
        {
            throw new InvalidOperationException($"cannot instantiate the destroyed object \"{template.Name}\"");
        }
        // Keys are compared by identity, so two separate objects that count as equal still get a
        // copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject copy = CopyTree(template, template.Engine.Scenes.Templates, map);
        var components = new List<(Component Source, Component Copy)>();
        // The components are gathered into a list first because CopyFields adds collections and
        // data objects to the map, and adding to a dictionary while it is enumerated throws.
        // Transforms are left out, as CopyTree has already set their pose.
        foreach (KeyValuePair<object, object> pair in map)
        {
            if (pair.Key is Component source && source is not Transform)
            {
                components.Add((source, (Component)pair.Value));
            }
        }
        // Starts only when the whole tree is in the map. A field on the root that points to a
        // component of a grandchild can then be resolved, whichever was created first.
        foreach ((Component source, Component target) in components)
        {
            CopyFields(source, target, ComponentFields(source.GetType()), map);
        }
        Place(copy, parent, pose);
        return copy;
    }

    /// <summary>
    /// Copies the whole object that holds the component, children included, not the component
    /// alone.
    /// </summary>
    public static T InstantiateComponent<T>(T component, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        GameObject source = component.GameObject;
        GameObject copy = Instantiate(source, parent, pose);
        if (component is Transform)
        {
            // The compiler allows no direct cast from Transform to T, so it goes through
            // Component.
            return (T)(Component)copy.Transform;
        }
        int index = IndexOf(source, component);
        return (T)copy.GetComponentAt(index);
    }

    private static int IndexOf(GameObject owner, Component component)
    {
        for (int i = 0; i < owner.ComponentCount; i++)
        {
            if (owner.GetComponentAt(i) == component)
            {
                return i;
            }
        }
        throw new InvalidOperationException("the component is not on its object");
    }

    /// <summary>
    /// Copies one object and calls itself for the children. Destroyed components and children are
    /// left out and get no map entry. Fields are not touched here, because their targets may not
    /// exist yet.
    /// </summary>
    private static GameObject CopyTree(GameObject source, Scene store, Dictionary<object, object> map)
    {
        var copy = new GameObject(source.Name, store)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        // The quiet setter keeps an inactive source inactive in the copy without starting a
        // refresh.
        copy.SetActiveSelfQuietly(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        Transform from = source.Transform;
        copy.Transform.SetLocalPose(from.LocalPosition, from.LocalRotation, from.LocalScale);
        for (int i = 0; i < source.ComponentCount; i++)
        {
            Component component = source.GetComponentAt(i);
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }
            // The constructor runs here and sets the values that fields excluded from copying will
            // keep. AttachComponent, unlike AddComponent, leaves Awake to Place.
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AttachComponent(clone);
            clone.CopyEnabledFrom(component);
            map[component] = clone;
        }
        for (int i = 0; i < from.ChildCount; i++)
        {
            GameObject child = from.GetChild(i).GameObject;
            if (child.IsDestroyed)
            {
                continue;
            }
            GameObject childCopy = CopyTree(child, store, map);
            copy.Transform.AdoptQuietly(childCopy.Transform);
        }
        return copy;
    }

    private static void Place(GameObject copy, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        Transform t = copy.Transform;
        // Matches only when a pose was given. The scale always comes from the source.
        if (pose is var (position, rotation))
        {
            if (parent is null)
            {
                t.SetLocalPose(position, rotation, t.LocalScale);
            }
            else
            {
                // Turns the world pose into the parent's space. If the parent is turned 90 degrees
                // about Y and the same rotation is asked for, the local rotation becomes the
                // identity.
                t.SetLocalPose(parent.InverseTransformPoint(position), Quaternion.Inverse(parent.Rotation) * rotation, t.LocalScale);
            }
        }
        Scene store = copy.OwnerScene;
        if (parent is not null)
        {
            // False keeps the local pose set above; true would ask for the copy's present world
            // pose to be kept.
            t.SetParent(parent, worldPositionStays: false);
            return;
        }
        Scene target = copy.Engine.Scenes.Active;
        // The order matters: the new scene must own the tree before AwakeTree and RefreshActive,
        // since an object counts as active only in a live scene. Awake runs on the whole tree
        // before the first OnEnable.
        store.Roots.Remove(copy);
        target.Roots.Add(copy);
        copy.SetSceneOfTree(target);
        copy.AwakeTree();
        copy.RefreshActive();
    }

    private static void CopyFields(object source, object target, FieldInfo[] fields, Dictionary<object, object> map)
    {
        foreach (FieldInfo field in fields)
        {
            object? value = field.GetValue(source);
            field.SetValue(target, CopyValue(value, map));
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        if (value is null)
        {
            return null;
        }
        Type type = value.GetType();
        switch (KindOf(type))
        {
            case CopyKind.AsIs:
                return value;
            case CopyKind.EngineObject:
                // An object outside the copied tree has no entry, so the field goes on pointing to
                // the same object as the source.
                return map.TryGetValue(value, out object? mapped) ? mapped : value;
            case CopyKind.Array:
                return CopyArray((Array)value, map);
            case CopyKind.List:
                return CopyList((IList)value, type, map);
            case CopyKind.HashSet:
                return CopyEnumerable(value, type, "Add", map);
            case CopyKind.Dictionary:
                return CopyDictionary((IDictionary)value, type, map);
            case CopyKind.Data:
                return CopyData(value, type, map);
            default:
                return value;
        }
    }

    private static Array CopyArray(Array source, Dictionary<object, object> map)
    {
        if (map.TryGetValue(source, out object? done))
        {
            return (Array)done;
        }
        Type element = source.GetType().GetElementType()!;
        // Value types and strings would come back from CopyValue unchanged, so a plain clone gives
        // the same result faster. Arrays of more than one dimension are cloned this way too, and
        // their elements stay the same references.
        if (element.IsValueType || element == typeof(string) || source.Rank != 1)
        {
            var shallow = (Array)source.Clone();
            map[source] = shallow;
            return shallow;
        }
        Array copy = Array.CreateInstance(element, source.Length);
        // Entered before the elements are copied. An array that contains itself then finds its own
        // copy in the map, and the recursion ends.
        map[source] = copy;
        for (int i = 0; i < source.Length; i++)
        {
            copy.SetValue(CopyValue(source.GetValue(i), map), i);
        }
        return copy;
    }

    private static IList CopyList(IList source, Type type, Dictionary<object, object> map)
    {
        if (map.TryGetValue(source, out object? done))
        {
            return (IList)done;
        }
        // Passing the count selects the capacity constructor, so the list does not grow while it
        // is filled.
        var copy = (IList)Activator.CreateInstance(type, source.Count)!;
        map[source] = copy;
        foreach (object? item in source)
        {
            copy.Add(CopyValue(item, map));
        }
        return copy;
    }

    private static object CopyEnumerable(object source, Type type, string addName, Dictionary<object, object> map)
    {
        if (map.TryGetValue(source, out object? done))
        {
            return done;
        }
        object copy = Activator.CreateInstance(type)!;
        map[source] = copy;
        // HashSet<T> has no non-generic interface for adding, so Add is called through reflection.
        // One argument array serves all the calls.
        MethodInfo add = type.GetMethod(addName)!;
        var argument = new object?[1];
        foreach (object? item in (IEnumerable)source)
        {
            argument[0] = CopyValue(item, map);
            add.Invoke(copy, argument);
        }
        return copy;
    }

    private static IDictionary CopyDictionary(IDictionary source, Type type, Dictionary<object, object> map)
    {
        if (map.TryGetValue(source, out object? done))
        {
            return (IDictionary)done;
        }
        // The comparer is carried over so that lookups behave as in the source: a dictionary that
        // ignores case still does so after copying.
        object? comparer = type.GetProperty("Comparer")?.GetValue(source);
        var copy = (IDictionary)(comparer is null
            ? Activator.CreateInstance(type)!
            : Activator.CreateInstance(type, comparer)!);
        map[source] = copy;
        foreach (DictionaryEntry entry in source)
        {
            copy[CopyValue(entry.Key, map)!] = CopyValue(entry.Value, map);
        }
        return copy;
    }

    private static object CopyData(object source, Type type, Dictionary<object, object> map)
    {
        if (map.TryGetValue(source, out object? done))
        {
            return done;
        }
        // No constructor runs, so data classes need no parameterless one. Fields that
        // CollectFields leaves out stay null or zero here.
        object copy = RuntimeHelpers.GetUninitializedObject(type);
        map[source] = copy;
        CopyFields(source, copy, s_dataFields.GetOrAdd(type, static t => CollectFields(t, null)), map);
        return copy;
    }

    private static CopyKind KindOf(Type type) => s_kinds.GetOrAdd(type, static t =>
    {
        if (t.IsValueType || t == typeof(string) || t.IsPointer)
        {
            return CopyKind.AsIs;
        }
        if (typeof(GameObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t))
        {
            return CopyKind.EngineObject;
        }
        if (t.IsArray)
        {
            return CopyKind.Array;
        }
        if (t.IsGenericType)
        {
            Type definition = t.GetGenericTypeDefinition();
            // Only these exact generic types match. A class derived from List<T> falls through to
            // the attribute test and, without the attribute, is shared with the source.
            if (definition == typeof(List<>))
            {
                return CopyKind.List;
            }
            if (definition == typeof(HashSet<>))
            {
                return CopyKind.HashSet;
            }
            if (definition == typeof(Dictionary<,>))
            {
                return CopyKind.Dictionary;
            }
        }
        if (t.GetCustomAttribute<CopiedByValueAttribute>(inherit: true) is not null)
        {
            return CopyKind.Data;
        }
        return CopyKind.AsIs;
    });

    private static FieldInfo[] ComponentFields(Type type) =>
        s_componentFields.GetOrAdd(type, static t => CollectFields(t, typeof(Component)));

    /// <summary>
    /// Walks from the type up to stopAt, which is itself excluded; null means up to object. For B :
    /// A : Component with stopAt Component, it returns the fields of B and then those of A.
    /// </summary>
    private static FieldInfo[] CollectFields(Type type, Type? stopAt)
    {
        var fields = new List<FieldInfo>();
        for (Type? t = type; t is not null && t != stopAt && t != typeof(object); t = t.BaseType)
        {
            // DeclaredOnly and the walk belong together: GetFields on a derived type does not
            // return private fields of its base types. Backing fields of auto-properties are
            // included, static fields are not.
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.GetCustomAttribute<NotCopiedAttribute>() is not null || typeof(Delegate).IsAssignableFrom(field.FieldType))
                {
                    continue;
                }
                fields.Add(field);
            }
        }
        return fields.ToArray();
    }

    private enum CopyKind
    {
        AsIs,
        EngineObject,
        Array,
        List,
        HashSet,
        Dictionary,
        Data,
    }
}
