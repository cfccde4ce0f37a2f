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
        LoggedErrors.ThrowIfUnexpected();
    }

    [Theory]
    [InlineData(LogLevel.Warning, "a warning is not a fault")]
    [InlineData(LogLevel.Error, "allowed: the test provokes it")]
    public void WarningsAndAllowedErrorsPass(LogLevel level, string message)
    {
        LoggedErrors.Allow("allowed:");
        Log.Write(level, message);

        LoggedErrors.ThrowIfUnexpected();
    }
}
