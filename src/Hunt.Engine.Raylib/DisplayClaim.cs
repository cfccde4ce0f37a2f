using System.Runtime.InteropServices;

namespace Hunt.Engine.Raylib;

/// <summary>
/// A connection to the X display, held while raylib opens its window. raylib's window layer crashes
/// the process instead of failing when it cannot reach the display, so the display is tried first.
/// That connection stays open until the window is up: an X server (Xvfb, or Xorg without -noreset)
/// resets when its last client leaves and drops the connections that arrive during the reset, so a
/// check that had just hung up could make raylib's own connection fail. A server still resetting
/// after an earlier window refuses the check for a moment, so it is asked a bounded number of times.
/// <see cref="RaylibPlatform"/> holds one around InitWindow.
/// </summary>
internal sealed partial class DisplayClaim : IDisposable
{
    public const int Attempts = 20;

    private static readonly TimeSpan s_retryDelay = TimeSpan.FromMilliseconds(50);

    private readonly Action<IntPtr> _close;
    private IntPtr _display;

    private DisplayClaim(IntPtr display, Action<IntPtr> close)
    {
        _display = display;
        _close = close;
    }

    /// <summary>Connects to the display in DISPLAY; nothing to hold off Linux.</summary>
    /// <exception cref="InvalidOperationException">No window can be opened here.</exception>
    public static DisplayClaim Acquire()
    {
        if (!OperatingSystem.IsLinux())
            return new DisplayClaim(IntPtr.Zero, _ => { });
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            throw new InvalidOperationException("There is no X display (DISPLAY is not set). Run under an X server or Xvfb, or run headless.");
        try
        {
            return Acquire(name, () => XOpenDisplay(IntPtr.Zero), display => XCloseDisplay(display), () => Thread.Sleep(s_retryDelay));
        }
        catch (DllNotFoundException)
        {
            throw new InvalidOperationException("The X11 client library (libX11.so.6) is not installed.");
        }
    }

    /// <summary>Opens a connection with <paramref name="open"/> (zero when refused), pausing between refusals.</summary>
    internal static DisplayClaim Acquire(string name, Func<IntPtr> open, Action<IntPtr> close, Action pause)
    {
        for (var attempt = 1; ; attempt++)
        {
            var display = open();
            if (display != IntPtr.Zero)
                return new DisplayClaim(display, close);
            if (attempt == Attempts)
                throw new InvalidOperationException($"The X display '{name}' cannot be opened.");
            pause();
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero)
            return;
        _close(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
