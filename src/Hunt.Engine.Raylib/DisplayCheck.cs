using System.Runtime.InteropServices;

namespace Hunt.Engine.Raylib;

/// <summary>
/// Checks that a window can be opened before raylib tries: on Linux raylib's window layer crashes
/// the process instead of failing when there is no X display.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Null when a window can be opened, otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "There is no X display (DISPLAY is not set). Run under an X server or Xvfb, or run headless.";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"The X display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be opened.";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "The X11 client library (libX11.so.6) is not installed.";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
