using Hunt.Net.Events;
using Hunt.Net.Logging;
using Hunt.Net.Settings;

namespace Hunt.Game.Net.Client.Application;

/// <summary>
/// The threaded form of the client application: a worker thread drives the transport (the KCP clock,
/// the socket drain) at <see cref="threadUpdateHZ"/> cycles per second and only queues what arrives;
/// the main thread's <see cref="processFrame"/> runs the message handlers with the entity hooks they
/// reach, the in-events and the heartbeat, so game state is touched by one thread only. The two never
/// overlap. The worker is stopped cooperatively: <see cref="destroy"/> asks it to break, wakes its
/// wait and waits for it to end before anything is reset.
/// </summary>
public class QuillAppThread : OrvNetApp
{
    /// <summary>How often and how long <see cref="destroy"/> waits for the worker to end.</summary>
    public const int StopChecks = 50;

    public const int StopCheckMilliseconds = 100;

    private static volatile int s_threadUpdateHZ = 10;
    private static float s_threadUpdatePeriod = 100;

    private readonly ManualResetEventSlim _wake = new(false);
    private readonly object _stepLock = new();
    private Thread? _t;
    private WrenThread? wrenthread;
    private volatile bool _isbreak;
    private volatile bool _destroyed;
    private DateTime _lasttime = clock();

    public QuillAppThread(OrvNetArgs args)
        : base(args)
    {
    }

    public static int threadUpdateHZ => s_threadUpdateHZ;

    public static float threadUpdatePeriod => Volatile.Read(ref s_threadUpdatePeriod);

    /// <summary>Whether the worker thread still runs.</summary>
    public bool workerAlive => _t?.IsAlive ?? false;

    protected override bool handlersDeferred => true;

    public override bool initialize(OrvNetArgs args)
    {
        base.initialize(args);
        s_threadUpdateHZ = args.threadUpdateHZ;
        Volatile.Write(ref s_threadUpdatePeriod, 1000f / args.threadUpdateHZ);
        wrenthread = new WrenThread(this);
        _t = new Thread(wrenthread.run) { IsBackground = true, Name = "QuillAppThread" };
        _t.Start();
        return true;
    }

    /// <summary>The worker loop: one transport step, then the wait for the next.</summary>
    public override void process()
    {
        while (!_isbreak && !_destroyed)
        {
            lock (_stepLock)
            {
                if (_destroyed)
                    break;
                _networkInterface?.process();
            }
            _thread_wait();
        }
        Dbg.WARNING_MSG("QuillAppThread::process(): break!");
    }

    /// <summary>The main thread's share: the handlers of what the worker received, the in-events, the heartbeat.</summary>
    public override void processFrame()
    {
        lock (_stepLock)
        {
            _networkInterface?.handDeferred();
            Event.processInEvents();
            sendTick();
        }
    }

    private void _thread_wait()
    {
        var elapsed = (clock() - _lasttime).TotalMilliseconds;
        var sleep = (int)(threadUpdatePeriod - elapsed);
        if (sleep > 0 && !_isbreak)
            _wake.Wait(sleep);
        _lasttime = clock();
    }

    public override void reset()
    {
        lock (_stepLock)
        {
            _isbreak = false;
            _wake.Reset();
            _lasttime = clock();
            base.reset();
        }
    }

    public override void destroy()
    {
        Dbg.WARNING_MSG("QuillAppThread::destroy()");
        _destroyed = true;
        breakProcess();
        for (var i = 0; i < StopChecks && wrenthread is { over: false } && workerAlive; i++)
            Thread.Sleep(StopCheckMilliseconds);
        // Past its flag check under the lock the worker touches nothing more, so the reset below never meets one of its steps.
        if (workerAlive)
            Dbg.ERROR_MSG("QuillAppThread::destroy(): the worker did not end in time; it is left to end at its next check");
        _t = null;
        lock (_stepLock)
            base.destroy();
    }

    public bool isbreak() => _isbreak;

    public void breakProcess()
    {
        _isbreak = true;
        _wake.Set();
    }

    /// <summary>The body of the worker thread: runs the application's loop and marks its end.</summary>
    public sealed class WrenThread(OrvNetApp app)
    {
        private volatile bool _over;

        public OrvNetApp app_ { get; } = app;

        public bool over => _over;

        public void run()
        {
            Dbg.INFO_MSG("WrenThread::run()");
            _over = false;
            try
            {
                app_.process();
            }
            catch (Exception ex)
            {
                Dbg.ERROR_MSG("WrenThread::run(): " + ex);
            }
            // Its last line goes out before it says it is over: whoever waits for that may close the log and its folder next.
            Dbg.INFO_MSG("WrenThread::end()");
            _over = true;
        }
    }
}
