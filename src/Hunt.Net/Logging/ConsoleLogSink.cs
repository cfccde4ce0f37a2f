namespace Hunt.Net.Logging;

/// <summary>Default sink until the game installs its own: standard output and standard error.</summary>
public sealed class ConsoleLogSink : INetLogSink
{
    public void info(string line) => Console.Out.WriteLine(line);

    public void warning(string line) => Console.Out.WriteLine(line);

    public void error(string line) => Console.Error.WriteLine(line);
}
