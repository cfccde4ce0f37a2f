using System.Diagnostics;

namespace Hunt.Game.Tests.Data.Support;

/// <summary>Runs the openssl command line; the cross-checks that need it fail on a machine without it (.ci/run installs it).</summary>
public static class OpenSsl
{
    public static void RequireInstalled() =>
        Assert.True(Run(["version"], null, out _), "openssl cannot run here: install it (.ci/run does) for the cross-check");

    /// <summary>Runs openssl with <paramref name="input"/> on standard input; false when it cannot run or fails.</summary>
    public static bool Run(IEnumerable<string> args, byte[]? input, out byte[] output)
    {
        output = [];
        var start = new ProcessStartInfo("openssl")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        try
        {
            using var process = Process.Start(start)!;
            if (input is not null)
            {
                process.StandardInput.BaseStream.Write(input);
            }
            process.StandardInput.Close();
            using var buffer = new MemoryStream();
            process.StandardOutput.BaseStream.CopyTo(buffer);
            process.StandardError.ReadToEnd();
            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                return false;
            }
            output = buffer.ToArray();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>The AES key text as the hexadecimal key openssl takes.</summary>
    public static string HexKey(string keyText) => Convert.ToHexString(System.Text.Encoding.UTF8.GetBytes(keyText));
}
