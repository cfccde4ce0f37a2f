using System.Reflection;
using Hunt.Engine;
using Xunit.Sdk;

namespace Hunt.Engine.Tests.Support;

/// <summary>
/// Fails a test on an error the engine logged while it ran: the engine catches and logs what a
/// component or system callback throws, so without this a test passes while an update throws
/// every frame. A test that provokes errors names them with <see cref="AllowLoggedErrorAttribute"/>
/// or <see cref="Allow"/>. Each test keeps its errors in its own flow (tests run side by side): the
/// first error of a test class's constructor opens the record the test then goes on with, so a
/// constructor's errors are checked too; a fixture that tears the engine down calls
/// <see cref="ThrowIfUnexpected"/> after it.
/// </summary>
public static class LoggedErrors
{
    private static readonly AsyncLocal<Record?> s_record = new();

    /// <summary>
    /// Error lines the game writes in play by design: a monster's drag cast that meets a collider
    /// outside any monster (a dropped item, which hangs under the pool) names both node chains.
    /// </summary>
    private static readonly string[] s_byDesign = ["hits_", "transform_"];

    /// <summary>
    /// Whether an error message is one the game writes by design, or the log's count line for such
    /// messages folded away in a flood ("4 more lines like "hits_4:…" in the last 1 s").
    /// </summary>
    public static bool IsByDesign(string message)
    {
        const string foldMark = " more lines like \"";
        int fold = message.IndexOf(foldMark, StringComparison.Ordinal);
        int start = fold > 0 && message.AsSpan(0, fold).IndexOfAnyExceptInRange('0', '9') < 0 ? fold + foldMark.Length : 0;
        return s_byDesign.Any(d => message.AsSpan(start).StartsWith(d, StringComparison.Ordinal));
    }

    /// <summary>Lets logged errors that contain <paramref name="text"/> pass until the test ends.</summary>
    public static void Allow(string text) => Current.Allow([text]);

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Listen() => Log.Written += OnWritten;

    internal static void Begin(MethodInfo test) =>
        Current.Allow(test.GetCustomAttributes<AllowLoggedErrorAttribute>(inherit: true)
            .Concat(test.DeclaringType?.GetCustomAttributes<AllowLoggedErrorAttribute>(inherit: true) ?? [])
            .Select(a => a.Text));

    internal static void End()
    {
        try
        {
            ThrowIfUnexpected();
        }
        finally
        {
            Current.ForgetAllowed();
        }
    }

    /// <summary>Throws when an error not allowed was logged since the last check; the check forgets what it saw.</summary>
    public static void ThrowIfUnexpected()
    {
        List<string> unexpected = Current.TakeUnexpected();
        if (unexpected.Count > 0)
        {
            const int shown = 5;
            string lines = string.Join("\n", unexpected.Take(shown).Select(e => e.Length > 2000 ? e[..2000] + "…" : e));
            throw new XunitException($"{unexpected.Count} unexpected error(s) logged:\n{lines}"
                + (unexpected.Count > shown ? $"\n… and {unexpected.Count - shown} more" : ""));
        }
    }

    // Opened in a plain call chain, so the record stays with the flow that logged or began: a
    // constructor's record carries on into its test, and threads the test starts share it.
    private static Record Current => s_record.Value ??= new Record();

    private static void OnWritten(LogLevel level, string message)
    {
        if (level >= LogLevel.Error && level != LogLevel.None)
        {
            Current.Add(message);
        }
    }

    private sealed class Record
    {
        private readonly List<string> _errors = [];
        private readonly List<string> _allowed = [];
        private readonly Lock _lock = new();

        public void Add(string message)
        {
            lock (_lock)
            {
                _errors.Add(message);
            }
        }

        public void Allow(IEnumerable<string> texts)
        {
            lock (_lock)
            {
                _allowed.AddRange(texts);
            }
        }

        public void ForgetAllowed()
        {
            lock (_lock)
            {
                _allowed.Clear();
            }
        }

        public List<string> TakeUnexpected()
        {
            lock (_lock)
            {
                var unexpected = _errors.Where(e => !_allowed.Any(a => e.Contains(a, StringComparison.Ordinal))
                    && !IsByDesign(e)).ToList();
                _errors.Clear();
                return unexpected;
            }
        }
    }
}

/// <summary>Lets the logged errors that contain <see cref="Text"/> pass in the test or test class it marks.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class, AllowMultiple = true)]
public sealed class AllowLoggedErrorAttribute(string text) : Attribute
{
    public string Text { get; } = text;
}

/// <summary>Put on a test assembly: every test in it fails on an unexpected logged error.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnLoggedErrorsAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => LoggedErrors.Begin(methodUnderTest);

    public override void After(MethodInfo methodUnderTest) => LoggedErrors.End();
}
