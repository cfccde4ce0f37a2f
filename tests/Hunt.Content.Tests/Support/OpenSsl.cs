/*
 * Starts openssl with the given arguments and collects its standard output as raw bytes. A program
 * that cannot be started or a non-zero exit code comes back as false instead of an exception.
 */
using System.Diagnostics;

namespace Hunt.Content.Tests;

/// <summary>Runs the openssl command line when the machine has it; tests that need it return early otherwise.</summary>
public static class OpenSsl
{
    public static bool IsAvailable => Run(["version"], out _);

    public static bool Run(IEnumerable<string> args, out byte[] output)
    {
        output = [];
        var start = new ProcessStartInfo("openssl") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        try
        {
            using var process = Process.Start(start)!;
            using var buffer = new MemoryStream();
            process.StandardOutput.BaseStream.CopyTo(buffer);
            process.StandardError.ReadToEnd();
            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                return false;
            }
            // Set before the exit code is looked at, so a failed run can still leave bytes here;
            // only true vouches for them.
            output = buffer.ToArray();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
