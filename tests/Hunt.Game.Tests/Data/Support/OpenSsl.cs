using System.Diagnostics;

namespace Hunt.Game.Tests.Data;

/// <summary>Runs the openssl command line when the machine has it; tests that need it return early otherwise.</summary>
public static class OpenSsl
{
    public static bool IsAvailable => Run(["version"], null, out _);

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
