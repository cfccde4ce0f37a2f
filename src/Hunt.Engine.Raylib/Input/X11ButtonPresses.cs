using System.Runtime.InteropServices;

namespace Hunt.Engine.Raylib.Input;

/// <summary>
/// Mouse-button presses as the X server reports them (XInput 2 raw events, on a connection of our
/// own). Raylib keeps only whether a button is down when it polls its events, so a click pressed and
/// released between two polls leaves no trace there; this count does. Absent where the display is
/// not X11 or lacks XInput 2. One per process, main thread only.
/// </summary>
internal sealed unsafe partial class X11ButtonPresses
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int ButtonCount = 8;

    // Layouts of the 64-bit X event, its generic-event cookie and the raw event.
    private const int XEventSize = 192;
    private const int CookieExtension = 32;
    private const int CookieEvType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private static readonly Lazy<X11ButtonPresses?> s_shared = new(Open);

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly int[] _presses = new int[ButtonCount + 1];

    private X11ButtonPresses(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static X11ButtonPresses? Shared => s_shared.Value;

    /// <summary>The presses of X button <paramref name="button"/> (1 left, 2 middle, 3 right) read since the last call, forgetting them.</summary>
    public int Take(int button)
    {
        int count = _presses[button];
        _presses[button] = 0;
        return count;
    }

    /// <summary>Reads every event waiting on the connection.</summary>
    public void Pump()
    {
        var xEvent = stackalloc byte[XEventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, xEvent);
            if (*(int*)xEvent != GenericEvent || *(int*)(xEvent + CookieExtension) != _opcode || XGetEventData(_display, xEvent) == 0)
            {
                continue;
            }
            if (*(int*)(xEvent + CookieEvType) == RawButtonPress)
            {
                var raw = *(byte**)(xEvent + CookieData);
                int detail = *(int*)(raw + RawDetail);
                if (detail is > 0 and <= ButtonCount)
                {
                    _presses[detail]++;
                }
            }
            XFreeEventData(_display, xEvent);
        }
    }

    private static X11ButtonPresses? Open()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            return null;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] = (byte)(1 << (RawButtonPress & 7));
            var mask = stackalloc byte[16];
            *(int*)mask = AllMasterDevices;
            *(int*)(mask + 4) = 4;
            *(byte**)(mask + 8) = bits;
            XISelectEvents(display, XDefaultRootWindow(display), mask, 1);
            XFlush(display);
            return new X11ButtonPresses(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, byte* xEvent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, byte* masks, int count);
}
