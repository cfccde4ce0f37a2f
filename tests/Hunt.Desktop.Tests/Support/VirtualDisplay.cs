using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hunt.Desktop.Tests.Support;

/// <summary>
/// An X display for window tests: a private Xvfb on a free display number, stopped when the
/// fixture is disposed; the one in DISPLAY only where Xvfb is not installed. Share it with
/// <c>[Collection(WindowTests.Name)]</c>.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private readonly Process? m_server;

    public VirtualDisplay()
    {
        // The test projects run side by side: on one shared screen their windows overlap, and a click,
        // a key or a screenshot meant for one window lands on another project's.
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (StartXvfb() is not { } server)
        {
            Name = !string.IsNullOrEmpty(existing) ? existing : throw new InvalidOperationException(
                "Window tests need an X display: install Xvfb (apt-get install xvfb) so the tests can start one, or set DISPLAY.");
            return;
        }
        (m_server, Name) = server;
        // Windows opened in this process read DISPLAY through the C library, which does not see
        // what Environment.SetEnvironmentVariable writes.
        Environment.SetEnvironmentVariable("DISPLAY", Name);
        if (OperatingSystem.IsLinux())
            _ = SetNativeVariable("DISPLAY", Name, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);

    /// <summary>The value for DISPLAY, e.g. ":99".</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (m_server is null)
            return;
        try
        {
            m_server.Kill();
            m_server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        m_server.Dispose();
    }

    // Xvfb picks a free number itself and writes it to the given descriptor once it accepts clients.
    // Null when Xvfb is not installed.
    private static (Process, string)? StartXvfb()
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(arg);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result, out var number))
        {
            process.Kill();
            throw new InvalidOperationException("Xvfb started but did not report a display within 15 seconds.");
        }
        return (process, $":{number}");
    }
}
