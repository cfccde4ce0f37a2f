using System.Numerics;

namespace Hunt.Engine.Core;

/// <summary>Global lookups, destruction, copies and persistence of objects.</summary>
public sealed partial class GameObject
{
    /// <summary>
    /// The first active object so named in the loaded scenes (depth-first, active scene first).
    /// A name with '/' is a path from a root object ("Canvas/Panel/Button").
    /// </summary>
    public static GameObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Engine engine = Engine.Current;
        int slash = name.IndexOf('/');
        if (slash >= 0)
        {
            string path = name.TrimStart('/');
            slash = path.IndexOf('/');
            string rootName = slash < 0 ? path : path[..slash];
            foreach (Scene scene in engine.Scenes.LoadedScenes())
            {
                foreach (GameObject root in scene.Roots)
                {
                    if (root.ActiveInHierarchy && root.Name == rootName)
                    {
                        Transform? found = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
                        if (found is not null && found.GameObject.ActiveInHierarchy)
                        {
                            return found.GameObject;
                        }
                    }
                }
            }
            return null;
        }
        return FindFirstObject(engine, o => o.Name == name);
    }

    public static GameObject? FindWithTag(string tag) => FindFirstObject(Engine.Current, o => o.CompareTag(tag));

    public static GameObject[] FindAllWithTag(string tag)
    {
        var results = new List<GameObject>();
        ForEachActiveObject(Engine.Current, o =>
        {
            if (o.CompareTag(tag))
            {
                results.Add(o);
            }
            return false;
        });
        return results.ToArray();
    }

    /// <summary>The first component of that type on an active object of the loaded scenes.</summary>
    public static T? FindFirst<T>() where T : class
    {
        T? result = null;
        ForEachActiveObject(Engine.Current, o =>
        {
            result = o.GetComponent<T>();
            return result is not null;
        });
        return result;
    }

    /// <summary>Every component of that type on the objects of the loaded scenes (active ones unless asked).</summary>
    public static T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (Scene scene in Engine.Current.Scenes.LoadedScenes())
        {
            foreach (GameObject root in scene.Roots.ToArray())
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }
        return results.ToArray();
    }

    /// <summary>Destroys the object (with its children) at the end of this frame, or once delay scaled seconds have passed.</summary>
    public static void Destroy(GameObject? gameObject, float delay = 0f)
    {
        if (gameObject is null || gameObject.IsDestroyed)
        {
            return;
        }
        gameObject.Engine.QueueDestroy(gameObject, delay);
    }

    /// <summary>Removes the component at the end of this frame, or once delay scaled seconds have passed.</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }
        component.GameObject.Engine.QueueDestroy(component, delay);
    }

    /// <summary>Destroys at once: OnDisable for the subtree, then OnDestroy. Prefer <see cref="Destroy(GameObject?, float)"/>.</summary>
    public static void DestroyImmediate(GameObject? gameObject)
    {
        gameObject?.DestroyImmediateInternal();
    }

    public static void DestroyImmediate(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }
        component.GameObject.DestroyComponentImmediate(component);
    }

    /// <summary>A deep copy of the template's tree (see <see cref="ObjectCopier"/>), keeping its local pose under parent.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        ObjectCopier.Instantiate(template, parent, null);

    /// <summary>A deep copy of the template's tree placed at a world position and rotation.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCopier.Instantiate(template, parent, (position, rotation));

    /// <summary>Copies the component's whole object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T component, Transform? parent = null) where T : Component =>
        ObjectCopier.InstantiateComponent(component, parent, null);

    public static T Instantiate<T>(T component, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        ObjectCopier.InstantiateComponent(component, parent, (position, rotation));

    /// <summary>Keeps the object's root (and so the object) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        if (gameObject.IsDestroyed || gameObject.IsTemplate)
        {
            return;
        }
        GameObject root = gameObject.Transform.Root.GameObject;
        Scene persistent = root.Engine.Scenes.Persistent;
        if (root.OwnerScene == persistent)
        {
            return;
        }
        root.OwnerScene.Roots.Remove(root);
        persistent.Roots.Add(root);
        root.SetSceneOfTree(persistent);
    }

    private static GameObject? FindFirstObject(Engine engine, Func<GameObject, bool> match)
    {
        GameObject? result = null;
        ForEachActiveObject(engine, o =>
        {
            if (match(o))
            {
                result = o;
                return true;
            }
            return false;
        });
        return result;
    }

    /// <summary>Visits active objects depth-first until visit returns true.</summary>
    private static void ForEachActiveObject(Engine engine, Func<GameObject, bool> visit)
    {
        foreach (Scene scene in engine.Scenes.LoadedScenes())
        {
            List<GameObject> roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                if (Visit(roots[i], visit))
                {
                    return;
                }
            }
        }
    }

    private static bool Visit(GameObject gameObject, Func<GameObject, bool> visit)
    {
        if (!gameObject.ActiveInHierarchy)
        {
            return false;
        }
        if (visit(gameObject))
        {
            return true;
        }
        Transform t = gameObject.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (Visit(t.GetChild(i).GameObject, visit))
            {
                return true;
            }
        }
        return false;
    }
}
