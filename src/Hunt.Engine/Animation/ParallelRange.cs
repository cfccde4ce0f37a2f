namespace Hunt.Engine.Animation;

/// <summary>
/// Runs a body over the indices 0..count-1 on the calling thread and on pool threads, without
/// allocating per run (a loop of the task library makes tasks and closures every call, which a
/// frame that skins every frame cannot afford). The caller takes indices too and returns once
/// every index is done; a helper the pool starts late finds the run closed and leaves.
/// </summary>
public sealed class ParallelRange : IThreadPoolWorkItem
{
    private readonly int _helpers;
    private Action<int>? _body;
    private int _count;
    private int _next;
    private int _active;
    private volatile bool _open;
    private Exception? _error;

    public ParallelRange(int helpers)
    {
        _helpers = Math.Max(0, helpers);
    }

    /// <summary>Calls <paramref name="body"/> once for each index; the first exception a call throws is thrown here after all have ended.</summary>
    public void Run(int count, Action<int> body)
    {
        _body = body;
        _count = count;
        _next = -1;
        _error = null;
        _open = true;
        for (var i = 0; i < Math.Min(_helpers, count - 1); i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
        Drain();
        _open = false;
        var wait = new SpinWait();
        while (Volatile.Read(ref _active) > 0)
        {
            wait.SpinOnce();
        }
        _body = null;
        if (_error is { } error)
        {
            _error = null;
            throw error;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        Interlocked.Increment(ref _active);
        try
        {
            if (_open)
            {
                Drain();
            }
        }
        finally
        {
            Interlocked.Decrement(ref _active);
        }
    }

    private void Drain()
    {
        var body = _body;
        int index;
        while (body is not null && (index = Interlocked.Increment(ref _next)) < _count)
        {
            try
            {
                body(index);
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref _error, e, null);
            }
        }
    }
}
