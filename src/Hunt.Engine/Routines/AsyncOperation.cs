namespace Hunt.Engine.Routines;

/// <summary>
/// Work that finishes over several frames (scene loads, bundle loads). Routines can yield it to wait
/// for it. A <see cref="Completed"/> handler added after completion is called at once.
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    /// <summary>In [0, 1]; 1 once done.</summary>
    public float Progress { get; private set; }

    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (value is null)
            {
                return;
            }
            if (IsDone)
            {
                Notify(value);
            }
            else
            {
                _completed += value;
            }
        }
        remove => _completed -= value;
    }

    protected void SetProgress(float progress)
    {
        if (!IsDone)
        {
            Progress = GameMath.Clamp01(progress);
        }
    }

    /// <summary>Marks the operation done (progress 1) and calls the Completed handlers once.</summary>
    protected void Complete()
    {
        if (IsDone)
        {
            return;
        }
        Progress = 1f;
        IsDone = true;
        Action<AsyncOperation>? handlers = _completed;
        _completed = null;
        if (handlers is null)
        {
            return;
        }
        foreach (Action<AsyncOperation> handler in handlers.GetInvocationList().Cast<Action<AsyncOperation>>())
        {
            Notify(handler);
        }
    }

    private void Notify(Action<AsyncOperation> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{GetType().Name}.Completed");
        }
    }
}
