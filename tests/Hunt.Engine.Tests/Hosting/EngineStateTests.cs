/*
 * Checks where per-engine values live and how they follow the flow of execution. PerEngine and
 * EngineSlot read and write the slot of the engine that is current on the calling flow, and
 * building an Engine makes it the current one. Tests that build a second engine on their own flow
 * therefore set Engine.Current back before reading the first engine's values again. Threads
 * inherit the current engine from their starter unless the flow is suppressed.
 */
using Hunt.Engine;

namespace Hunt.Engine.Tests.Hosting;

/// <summary>What a game keeps per engine: engines on parallel flows never see each other's, threads see the engine that started them.</summary>
public sealed class EngineStateTests : EngineTestBase
{
    private sealed record Session(string Name);

    [Fact]
    public void Engines_running_at_once_on_two_threads_each_keep_their_own()
    {
        using var bothSet = new Barrier(2);
        string?[] seen = new string?[2];
        bool[] ownEngine = new bool[2];
        Thread[] runs = [.. Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            using var engine = new Engine(new HeadlessPlatform());
            PerEngine<Session>.Value = new Session($"run {i}");
            // Both threads have stored their session before either one reads. With a single shared
            // slot, both would then see the session written last.
            bothSet.SignalAndWait();
            engine.Step();
            seen[i] = PerEngine<Session>.Value?.Name;
            ownEngine[i] = Engine.Current == engine;
        }))];
        foreach (Thread run in runs)
        {
            run.Start();
        }
        foreach (Thread run in runs)
        {
            run.Join();
        }
        Assert.Equal("run 0|run 1", string.Join("|", seen));
        Assert.Equal([true, true], ownEngine);
        // Neither thread's session may show up in the engine of the test itself.
        Assert.Null(PerEngine<Session>.Value);
    }

    [Fact]
    public async Task Threads_and_tasks_started_while_an_engine_is_current_use_it()
    {
        PerEngine<Session>.Value = new Session("room");
        Engine? onThread = null;
        var listener = new Thread(() => onThread = Engine.Current);
        listener.Start();
        listener.Join();
        Session? onTask = await Task.Run(() => PerEngine<Session>.Value);
        Assert.Same(Engine, onThread);
        Assert.Equal("room", onTask?.Name);
    }

    [Fact]
    public void A_new_engine_starts_empty_and_an_emptied_slot_takes_only_its_own_holder()
    {
        var first = new Session("first");
        PerEngine<Session>.Value = first;
        // Session is a record, so this new instance equals the stored one by value. The slot must
        // still keep its value, because Release goes by reference.
        PerEngine<Session>.Release(new Session("first"));
        Assert.Same(first, PerEngine<Session>.Value);
        using (new Engine(new HeadlessPlatform()))
        {
            Assert.Null(PerEngine<Session>.Value);
        }
        // Building the inner engine replaced the current one, so the test's engine has to be made
        // current again before its slot is used.
        Engine.Current = Engine;
        PerEngine<Session>.Release(first);
        Assert.Null(PerEngine<Session>.Value);
    }

    [Fact]
    public void What_a_flow_kept_before_its_engine_moves_to_the_engine_it_builds()
    {
        Session? onBuilt = null;
        Session? beforeBuild = null;
        var boot = new Thread(() =>
        {
            PerEngine<Session>.Value = new Session("made at boot");
            beforeBuild = PerEngine<Session>.Value;
            using var built = new Engine(new HeadlessPlatform());
            onBuilt = PerEngine<Session>.Value;
        });
        // Empties the slot of the test's own engine, so the last assertion shows that the boot
        // value did not land there.
        PerEngine<Session>.Value = null;
        // A boot that does not inherit this test's engine, as a process's main thread starts.
        using (ExecutionContext.SuppressFlow())
        {
            boot.Start();
        }
        boot.Join();
        Assert.Equal("made at boot", beforeBuild?.Name);
        Assert.Same(beforeBuild, onBuilt);
        Assert.Null(PerEngine<Session>.Value);
    }

    [Fact]
    public void A_setting_starts_from_the_flows_last_engine_and_a_cache_starts_afresh()
    {
        // The factory supplies the value when nothing was set or inherited. Only seam is marked as
        // inherited, so only it should carry over to a later engine.
        var seam = new EngineSlot<string?>(() => "real", inherited: true);
        var cache = new EngineSlot<string?>(() => null);
        seam.Value = "stand-in";
        cache.Value = "this engine's template";
        string? elsewhere = null;
        var unrelated = new Thread(() =>
        {
            using var engine = new Engine(new HeadlessPlatform());
            elsewhere = seam.Value;
        });
        // Without the test's flow, the thread has no earlier engine to inherit from and must get
        // "real" from the factory.
        using (ExecutionContext.SuppressFlow())
        {
            unrelated.Start();
        }
        unrelated.Join();
        string? inherited;
        string? cachedInNext;
        using (new Engine(new HeadlessPlatform()))
        {
            inherited = seam.Value;
            cachedInNext = cache.Value;
            seam.Value = "second game's";
        }
        string? afterEnded;
        // The engine before this one has ended, yet its last value "second game's" is what the new
        // engine starts with.
        using (new Engine(new HeadlessPlatform()))
        {
            afterEnded = seam.Value;
        }
        Engine.Current = Engine;
        Assert.Equal("real", elsewhere);
        Assert.Equal("stand-in", inherited);
        Assert.Null(cachedInNext);
        Assert.Equal("second game's", afterEnded);
        // Changes made in later engines do not reach back: the first engine still holds its own
        // value.
        Assert.Equal("stand-in", seam.Value);
    }
}
