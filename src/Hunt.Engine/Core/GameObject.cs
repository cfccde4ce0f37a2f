/*
 * Holds the components of one scene node and keeps its active state, and that of its subtree, in
 * step with its flags, its scene and its parent. AddComponent attaches a component and, in a live
 * scene, runs Awake and then the refresh that can lead to OnEnable. The typed lookups walk the
 * component list and the Transform hierarchy and pass over destroyed components. SetActive and
 * destruction meet in RefreshActive, which compares the wanted state with ActiveInHierarchy and
 * goes down the tree only where they differ. After a change of scene the order is SetSceneOfTree,
 * AwakeTree, RefreshActive.
 */
using System.Buffers;

namespace Hunt.Engine.Core;

/// <summary>
/// A named node of a scene: a <see cref="Transform"/>, a tag, a layer, an active flag and components.
/// Created active in the active scene. Destroy is deferred to the end of the frame; a destroyed
/// object reports <see cref="IsDestroyed"/> (see <see cref="ObjectExtensions.IsAlive(GameObject?)"/>).
/// Objects made with <see cref="CreateTemplate"/> live outside every scene and get no callbacks:
/// they are blueprints for <see cref="Instantiate(GameObject, Transform?)"/>.
/// </summary>
public sealed partial class GameObject
{
    public const string Untagged = "Untagged";
    /// <summary>
    /// The constructor puts the Transform in first, so it has index 0, and
    /// DestroyComponentImmediate refuses to remove it. AttachComponent appends the others in the
    /// order they were added.
    /// </summary>
    private readonly List<Component> _components = new(4);
    private string _name;
    private string _tag = Untagged;
    private int _layer;
    private bool _activeSelf = true;

    internal readonly Engine Engine;
    internal Scene OwnerScene;
    internal bool DestroyQueued;
    /// <summary>
    /// Set on the top object of a destruction before its last RefreshActive. It forces the subtree
    /// inactive while IsDestroyed is still false, so components are disabled before they are
    /// destroyed.
    /// </summary>
    internal bool Dying;

    public GameObject(string name = "GameObject")
        : this(name, Engine.Current.Scenes.Active)
    {
    }

    internal GameObject(string name, Scene scene)
    {
        _name = name ?? string.Empty;
        Engine = scene.Engine;
        OwnerScene = scene;
        Transform = new Transform();
        Transform.Attach(this);
        // The Transform bypasses AddComponent, so its Awake state is set by hand.
        Transform.AwakeDone = true;
        _components.Add(Transform);
        scene.Roots.Add(this);
        RefreshActive();
    }

    public string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public Transform Transform { get; }

    public string Tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= Layers.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            }
            _layer = value;
            // Runs on every valid assignment, even when the layer stays the same.
            Transform.NotifyWatchers();
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Stored result of the rule in RefreshActive, so reading it needs no walk up the parents.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Scene Scene => OwnerScene;

    /// <summary>True for blueprints made with <see cref="CreateTemplate"/> and their children.</summary>
    public bool IsTemplate => OwnerScene.IsTemplateStore;

    public int ComponentCount => _components.Count;

    /// <summary>A blueprint object outside every scene: no callbacks, never found, never updated.</summary>
    public static GameObject CreateTemplate(string name) => new(name, Engine.Current.Scenes.Templates);

    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    /// <summary>
    /// Changes the object's own flag. Under an inactive parent the flag is kept but nothing fires
    /// until the parent becomes active and its RefreshActive reaches this object.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }
        _activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component; Awake and (if the object is active) OnEnable run before this returns.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot add {type.Name} to the destroyed object \"{_name}\"");
        }
        if (type == typeof(Transform))
        {
            // An object has one Transform, made by the constructor, so asking for another returns
            // that one.
            return Transform;
        }
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        }
        // With nonPublic set, a component may keep its parameterless constructor private.
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        AttachComponent(component);
        // Outside a live scene the component is only attached; AwakeTree gives it its Awake when
        // the object enters one. Awake has to come before RefreshLive, so that OnEnable finds an
        // initialised component.
        if (OwnerScene.IsLive)
        {
            component.RunAwake();
            component.RefreshLive();
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Appends the matching components to results (which is not cleared).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>
    /// Counts the Transform and any destroyed component still in the list, unlike the typed
    /// lookups. An index outside 0..ComponentCount-1 throws.
    /// </summary>
    public Component GetComponentAt(int index) => _components[index];

    /// <summary>This object first, then its descendants depth-first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // A template is never active in a hierarchy, so without the IsTemplate exception a search
        // in a blueprint would find nothing. Its children are still filtered by their own flags
        // below.
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }
        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            GameObject child = Transform.GetChild(i).GameObject;
            if (!includeInactive && !child.ActiveSelf)
            {
                continue;
            }
            T? found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    /// <summary>
    /// Appends in the order parent, first child, that child's descendants, next child. The list is
    /// passed down the recursion and is not cleared, so earlier contents stay in front.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return;
        }
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            GameObject child = Transform.GetChild(i).GameObject;
            if (includeInactive || child.ActiveSelf)
            {
                child.GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>This object first, then its ancestors, whatever their active state.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Calls the method of that name on every component whose type's method table lists it.</summary>
    public bool SendMessage(string method, object? arg = null)
    {
        bool handled = false;
        // The loop runs over a copy because a called method may add or remove components. One
        // added meanwhile is not called, and one destroyed meanwhile is skipped by the IsDestroyed
        // test. The rented array can be longer than asked for, so count marks the used part.
        Component[] snapshot = ArrayPool<Component>.Shared.Rent(_components.Count);
        int count = _components.Count;
        _components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (!snapshot[i].IsDestroyed && MethodTable.TryInvoke(snapshot[i], method, arg))
                {
                    handled = true;
                }
            }
        }
        finally
        {
            // The shared pool would otherwise keep the components reachable after the call.
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
        return handled;
    }

    public override string ToString() => IsDestroyed ? $"{_name} (destroyed)" : _name;

    /// <summary>Counts every component added or removed, so a cache of this object's components knows when it is stale.</summary>
    internal int ComponentsVersion { get; private set; }

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        ComponentsVersion++;
    }

    /// <summary>
    /// Sets the flag without firing callbacks, for a copy under construction; a later RefreshActive
    /// acts on it.
    /// </summary>
    internal void SetActiveSelfQuietly(bool value) => _activeSelf = value;

    /// <summary>Brings the hierarchy-active state of this subtree in line with its flags, firing OnEnable/OnDisable.</summary>
    internal void RefreshActive()
    {
        Transform? parent = Transform.Parent;
        // Every condition must hold. With an active parent P and child C, P.SetActive(false) makes
        // P's result false, and C then becomes false through its parent although its own flag
        // stays true. Activating P again brings C back.
        bool want = _activeSelf && !IsDestroyed && !Dying && OwnerScene.IsLive &&
                    (parent is null || parent.GameObject.ActiveInHierarchy);
        if (want == ActiveInHierarchy)
        {
            // Descendants depend on this object only through ActiveInHierarchy, so if that is
            // unchanged the walk can stop here.
            return;
        }
        // Must be stored before the children are visited, since each child reads it from its
        // parent.
        ActiveInHierarchy = want;
        int count = _components.Count;
        // Callbacks started by RefreshLive may change the component list, so the loop uses a
        // pooled copy.
        Component[] components = ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(components);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (!want)
                {
                    // On the way to inactive, routines are stopped before the component is
                    // refreshed.
                    components[i].StopAllRoutines();
                }
                components[i].RefreshLive();
            }
        }
        finally
        {
            Array.Clear(components, 0, count);
            ArrayPool<Component>.Shared.Return(components);
        }
        // Read after the component callbacks, so children they added or removed are taken into
        // account.
        int childCount = Transform.ChildCount;
        Transform[] children = ArrayPool<Transform>.Shared.Rent(childCount);
        Transform.CopyChildrenTo(children);
        try
        {
            for (int i = 0; i < childCount; i++)
            {
                children[i].GameObject.RefreshActive();
            }
        }
        finally
        {
            Array.Clear(children, 0, childCount);
            ArrayPool<Transform>.Shared.Return(children);
        }
    }

    /// <summary>Runs Awake on every component of this subtree that has not had it (objects entering a live scene).</summary>
    internal void AwakeTree()
    {
        // The count is read afresh on each pass because an Awake may add components, which would
        // make a foreach throw. An object's components come before those of its children.
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].RunAwake();
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.AwakeTree();
        }
    }

    /// <summary>
    /// Changes only the owner. The caller must move the top object between the Roots lists and then
    /// run AwakeTree and RefreshActive, as ObjectCopier.Place does.
    /// </summary>
    internal void SetSceneOfTree(Scene scene)
    {
        OwnerScene = scene;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.SetSceneOfTree(scene);
        }
    }

    /// <summary>OnDisable for the whole subtree (deepest state first settled), then OnDestroy, then gone.</summary>
    internal void DestroyImmediateInternal()
    {
        if (IsDestroyed)
        {
            return;
        }
        Dying = true;
        // Runs while the subtree is still linked and not yet marked destroyed, so the walk reaches
        // each active descendant.
        RefreshActive();
        DestroyTree();
        // Unlinking comes last, so components can still reach their parent during teardown. An
        // object without a parent is listed in its scene's Roots instead.
        Transform? parent = Transform.Parent;
        if (parent is not null)
        {
            parent.RemoveChild(Transform);
        }
        else
        {
            OwnerScene.Roots.Remove(this);
        }
    }

    /// <summary>
    /// Destroys this object's components, then the children, and only then sets the flag. During
    /// the teardown of a child its parent therefore does not yet report IsDestroyed. Children stay
    /// linked to their parent; only the top object is unlinked, by DestroyImmediateInternal.
    /// </summary>
    internal void DestroyTree()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].DestroyNow();
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.DestroyTree();
        }
        IsDestroyed = true;
        ActiveInHierarchy = false;
    }

    internal void DestroyComponentImmediate(Component component)
    {
        if (component is Transform)
        {
            Log.Error($"Destroy: the Transform of \"{_name}\" cannot be removed; destroy the object instead");
            return;
        }
        // The component is torn down while still in the list, then removed. The new version number
        // tells caches to rebuild.
        component.DestroyNow();
        _components.Remove(component);
        ComponentsVersion++;
    }
}
