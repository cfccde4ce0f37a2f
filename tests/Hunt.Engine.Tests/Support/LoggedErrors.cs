using System.Reflection;
using Hunt.Engine;
using Xunit.Sdk;

namespace Hunt.Engine.Tests.Support;

/// <summary>
/// Fails a test on an error the engine logged while it ran: the engine catches and logs what a
/// component or system callback throws, so without this a test passes while an update throws
/// every frame. A test that provokes errors names them with <see cref="AllowLoggedErrorAttribute"/>
/// or <see cref="Allow"/>. Lines count from the end of the test before, so a constructor's or a
/// shared fixture's errors are checked too; a fixture that tears the engine down calls
/// <see cref="ThrowIfUnexpected"/> after it.
/// </summary>
public static class LoggedErrors
{
    private static readonly object s_lock = new();
    private static readonly List<string> s_errors = [];
    private static readonly List<string> s_allowed = [];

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
    private static bool s_listening;

    /// <summary>Lets logged errors that contain <paramref name="text"/> pass until the test ends.</summary>
    public static void Allow(string text)
    {
        lock (s_lock)
        {
            s_allowed.Add(text);
        }
    }

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Listen()
    {
        lock (s_lock)
        {
            if (!s_listening)
            {
                Log.Written += OnWritten;
                s_listening = true;
            }
        }
    }

    internal static void Begin(MethodInfo test)
    {
        var allowed = test.GetCustomAttributes<AllowLoggedErrorAttribute>(inherit: true)
            .Concat(test.DeclaringType?.GetCustomAttributes<AllowLoggedErrorAttribute>(inherit: true) ?? [])
            .Select(a => a.Text);
        lock (s_lock)
        {
            s_allowed.AddRange(allowed);
        }
    }

    internal static void End()
    {
        try
        {
            ThrowIfUnexpected();
        }
        finally
        {
            lock (s_lock)
            {
                s_allowed.Clear();
            }
        }
    }

    /// <summary>Throws when an error not allowed was logged since the last check; the check forgets what it saw.</summary>
    public static void ThrowIfUnexpected()
    {
        List<string> unexpected;
        lock (s_lock)
        {
            unexpected = s_errors.Where(e => !s_allowed.Any(a => e.Contains(a, StringComparison.Ordinal))
                && !IsByDesign(e)).ToList();
            s_errors.Clear();
        }
        if (unexpected.Count > 0)
        {
            const int shown = 5;
            string lines = string.Join("\n", unexpected.Take(shown).Select(e => e.Length > 2000 ? e[..2000] + "…" : e));
            throw new XunitException($"{unexpected.Count} unexpected error(s) logged:\n{lines}"
                + (unexpected.Count > shown ? $"\n… and {unexpected.Count - shown} more" : ""));
        }
    }

    private static void OnWritten(LogLevel level, string message)
    {
        if (level >= LogLevel.Error && level != LogLevel.None)
        {
            lock (s_lock)
            {
                s_errors.Add(message);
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
