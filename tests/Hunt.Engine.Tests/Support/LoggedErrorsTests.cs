/*
 * Checks which logged errors LoggedErrors reports, for which flow, and which it lets pass. The
 * tests log through a throwing component, threads or direct calls, then run ThrowIfUnexpected
 * themselves. That check empties the record, so a test that expects a failure also uses up the
 * error it provoked.
 */
using Hunt.Engine;
using Xunit.Sdk;

namespace Hunt.Engine.Tests.Support;

public sealed class LoggedErrorsTests : EngineTestBase
{
    private sealed class ThrowsOnUpdate : Component
    {
        protected override void Update() => throw new InvalidOperationException("update keeps failing");
    }

    [Fact]
    public void AnUpdateThatThrowsFailsTheTestThoughTheEngineCaughtIt()
    {
        new GameObject("thrower").AddComponent<ThrowsOnUpdate>();
        Engine.Step();

        var failure = Assert.Throws<XunitException>(LoggedErrors.ThrowIfUnexpected);
        Assert.Contains("update keeps failing", failure.Message);
        // The first check took the error, so a second one must not throw.
        LoggedErrors.ThrowIfUnexpected();
    }

    [Fact]
    public void Errors_of_another_flow_stay_out_and_those_of_the_tests_own_workers_count()
    {
        var elsewhere = new Thread(() => Log.Error("a fault of a test beside this one"));
        // A thread takes over its starter's async-local values at Start. Suppressing that gives
        // this thread a record of its own, as a test running beside this one would have.
        using (ExecutionContext.SuppressFlow())
        {
            elsewhere.Start();
        }
        elsewhere.Join();
        LoggedErrors.ThrowIfUnexpected();
        Assert.Empty(Errors);

        // Started normally, this thread shares the record that the check above opened at the
        // latest, so its error counts here.
        var worker = new Thread(() => Log.Error("a fault of this test's worker"));
        worker.Start();
        worker.Join();
        var failure = Assert.Throws<XunitException>(LoggedErrors.ThrowIfUnexpected);
        Assert.Contains("this test's worker", failure.Message);
        // ThrowIfUnexpected empties its own record, not Errors.
        Assert.Single(Errors);
    }

    [Theory]
    [InlineData(LogLevel.Warning, "a warning is not a fault")]
    [InlineData(LogLevel.Error, "allowed: the test provokes it")]
    public void WarningsAndAllowedErrorsPass(LogLevel level, string message)
    {
        // Matters for the Error row, whose message contains this text; the Warning row is below
        // the level that gets recorded.
        LoggedErrors.Allow("allowed:");
        Log.Write(level, message);

        LoggedErrors.ThrowIfUnexpected();
    }

    /// <summary>
    /// A fold line is judged by the text after its opening quote, and a prefix counts at the start
    /// alone, so "hits_" in mid-sentence does not pass.
    /// </summary>
    [Theory]
    [InlineData("hits_4:DropItem/hits_2:Zombie", true)]
    [InlineData("13 more lines like \"hits_2:\" in the last 1 s", true)]
    [InlineData("1 more lines like \"transform_3:ArmLt_0\" in the last 1 s", true)]
    [InlineData("3 more lines like \"save failed\" in the last 1 s", false)]
    [InlineData("the save names hits_ in its reason", false)]
    public void ErrorsByDesignPassAlsoWhenTheLogFoldedThem(string message, bool byDesign) =>
        Assert.Equal(byDesign, LoggedErrors.IsByDesign(message));
}

/// <summary>What a test class's constructor logs counts against its test.</summary>
public sealed class LoggedErrorsOfAConstructorTests : EngineTestBase
{
    public LoggedErrorsOfAConstructorTests() => Log.Error("the constructor failed");

    [Fact]
    public void TheConstructorsErrorFailsItsTest()
    {
        var failure = Assert.Throws<XunitException>(LoggedErrors.ThrowIfUnexpected);
        Assert.Contains("the constructor failed", failure.Message);
    }
}
