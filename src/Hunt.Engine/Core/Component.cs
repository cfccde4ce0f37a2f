using System.Collections;

namespace Hunt.Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. The engine calls only the callbacks a type
/// overrides: Awake once at creation (inside AddComponent/Instantiate); OnEnable whenever the
/// component becomes enabled on an object active in the hierarchy; Start once per lifetime, before
/// its first Update/FixedUpdate/LateUpdate; Update, FixedUpdate and LateUpdate while enabled; OnDisable
/// when it stops being enabled and active (also before destroy); OnDestroy once. A component
/// created during the Update pass gets its Start and first Update in the next frame. An exception
/// in a callback is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    private int _updateSlot = -1;
    private int _fixedSlot = -1;
    private int _lateSlot = -1;
    private List<Routine>? _routines;

    internal CallbackFlags Callbacks;
    internal bool AwakeDone;
    internal bool Live;
    internal bool Started;
    internal bool StartQueued;
    internal bool Dying;
    internal int LastUpdateFrame = -1;
    internal int LastLateFrame = -1;
    internal long LastFixedStep = -1;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("the component is not attached yet");

    public Transform Transform => GameObject.Transform;

    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled components of active objects get callbacks; changing it on an active object runs OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            RefreshLive();
        }
    }

    public bool IsActiveAndEnabled => Live;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Starts an iterator as a routine of this component; it runs to its first yield at once.
    /// Refused (logged, returns a finished routine) when the object is not active.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        GameObject owner = GameObject;
        if (IsDestroyed || !owner.ActiveInHierarchy)
        {
            Log.Warning($"StartRoutine: \"{owner.Name}\" is not active; {GetType().Name}'s routine is not started");
            return Routine.Finished(this);
        }
        return owner.Engine.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }
        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count)
            {
                _routines[i].Stop();
            }
        }
    }

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        Callbacks = ComponentCallbacks.For(GetType());
    }

    internal void CopyEnabledFrom(Component source) => _enabled = source._enabled;

    internal void RunAwake()
    {
        if (AwakeDone || IsDestroyed)
        {
            return;
        }
        if ((Callbacks & CallbackFlags.Awake) != 0)
        {
            Invoke(CallbackFlags.Awake);
        }
        AwakeDone = true;
    }

    /// <summary>Brings OnEnable/OnDisable in line with the enabled flag and the object's state; idempotent.</summary>
    internal void RefreshLive()
    {
        GameObject? owner = _gameObject;
        bool want = owner is not null && !IsDestroyed && !Dying && AwakeDone && _enabled && owner.ActiveInHierarchy;
        if (want == Live || owner is null)
        {
            return;
        }
        Live = want;
        if (want)
        {
            owner.Engine.Register(this);
            if ((Callbacks & CallbackFlags.OnEnable) != 0)
            {
                Invoke(CallbackFlags.OnEnable);
            }
        }
        else
        {
            owner.Engine.Unregister(this);
            if ((Callbacks & CallbackFlags.OnDisable) != 0)
            {
                Invoke(CallbackFlags.OnDisable);
            }
        }
    }

    /// <summary>Disables, runs OnDestroy and marks the component gone; the owner removes it from its list.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        Dying = true;
        RefreshLive();
        StopAllRoutines();
        if (AwakeDone && (Callbacks & CallbackFlags.OnDestroy) != 0)
        {
            Invoke(CallbackFlags.OnDestroy);
        }
        StopAllRoutines();
        IsDestroyed = true;
    }

    internal void Invoke(CallbackFlags callback)
    {
        try
        {
            switch (callback)
            {
                case CallbackFlags.Awake: Awake(); break;
                case CallbackFlags.OnEnable: OnEnable(); break;
                case CallbackFlags.Start: Start(); break;
                case CallbackFlags.Update: Update(); break;
                case CallbackFlags.FixedUpdate: FixedUpdate(); break;
                case CallbackFlags.LateUpdate: LateUpdate(); break;
                case CallbackFlags.OnDisable: OnDisable(); break;
                case CallbackFlags.OnDestroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{callback} of {this}");
        }
    }

    internal int GetSlot(CallbackSlot slot) => slot switch
    {
        CallbackSlot.Update => _updateSlot,
        CallbackSlot.FixedUpdate => _fixedSlot,
        _ => _lateSlot,
    };

    internal void SetSlot(CallbackSlot slot, int index)
    {
        switch (slot)
        {
            case CallbackSlot.Update: _updateSlot = index; break;
            case CallbackSlot.FixedUpdate: _fixedSlot = index; break;
            default: _lateSlot = index; break;
        }
    }

    internal void AddRoutine(Routine routine) => (_routines ??= []).Add(routine);

    internal void RemoveRoutine(Routine routine) => _routines?.Remove(routine);
}
