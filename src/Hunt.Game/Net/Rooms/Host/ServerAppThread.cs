using System.Collections.Concurrent;
using System.Diagnostics;
using Hunt.Net.Logging;

namespace Hunt.Game.Net.Rooms.Host;

/// <summary>
/// The host application of the threaded mode: its passes run on a thread of its own at the settings'
/// rate, and that thread alone touches the tables. Work from other threads (start, close) is handed
/// across by a queue and waited for. An exception in a pass is logged and the thread goes on.
/// </summary>
public sealed class ServerAppThread : ServerApp
{
    private static readonly TimeSpan s_handOffWait = TimeSpan.FromSeconds(5);

    private readonly ConcurrentQueue<Action> _work = new();
    private readonly AutoResetEvent _wake = new(false);
    private Thread? _thread;
    private volatile bool _isbreak;

    public ServerAppThread(HostSettings settings)
        : base(settings)
    {
    }

    public double _threadUpdatePeriod => 1000.0 / settings.threadUpdateHZ;

    public bool over { get; private set; }

    public override bool Initialize()
    {
        base.Initialize();
        _thread = new Thread(run) { IsBackground = true, Name = "host" };
        _thread.Start();
        return true;
    }

    /// <summary>Passes are the thread's own; the physics step has nothing to run.</summary>
    public override void process()
    {
    }

    public override T run<T>(Func<T> work)
    {
        if (Thread.CurrentThread == _thread || _thread is null || over)
            return work();
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Enqueue(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception ex)
            {
                done.SetException(ex);
            }
        });
        _wake.Set();
        if (!done.Task.Wait(s_handOffWait))
            throw new TimeoutException("ServerAppThread: the host thread did not take the work");
        return done.Task.GetAwaiter().GetResult();
    }

    private void run()
    {
        Dbg.INFO_MSG("WrenThread::run()");
        var clock = Stopwatch.StartNew();
        while (!_isbreak)
        {
            var started = clock.Elapsed.TotalMilliseconds;
            while (_work.TryDequeue(out var work))
                work();
            try
            {
                base.process();
            }
            catch (Exception ex)
            {
                Dbg.ERROR_MSG("QuillAppThread::process(): " + ex);
            }
            var wait = (int)(_threadUpdatePeriod - (clock.Elapsed.TotalMilliseconds - started));
            if (wait > 0)
                _wake.WaitOne(wait);
        }
        Dbg.WARNING_MSG("QuillAppThread::process(): break!");
        over = true;
        Dbg.INFO_MSG("WrenThread::end()");
    }

    public override void Destroy()
    {
        Dbg.WARNING_MSG("QuillAppThread::destroy()");
        _isbreak = true;
        _wake.Set();
        _thread?.Join(5000);
        base.Destroy();
    }
}
