/*
 * Sends synthetic mouse and key taps through a second X connection and follows them through the
 * platform's event poll and RaylibInputBackend into an InputSnapshot. The test settles the window,
 * calls Send once, then records the tapped button's state over twenty frames. The local Frames
 * function drives window and backend together and gathers typed text on the way.
 */
using System.Runtime.InteropServices;
using Hunt.Desktop.Tests.Support;
using Hunt.Engine.Raylib.Input;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Tests.Input;

/// <summary>
/// A real window under the X server's test extension: a press and its release sent back to back,
/// so both land before the window's next event poll, still reach the input state as one frame down.
/// </summary>
[Collection(WindowTests.Name)]
public sealed partial class QuickClickTests(VirtualDisplay display)
{
    public enum Tap
    {
        LeftButton,
        RightButton,
        KeyA,
        KeyEnter,
    }

    [Theory]
    [InlineData(Tap.LeftButton)]
    [InlineData(Tap.RightButton)]
    [InlineData(Tap.KeyA)]
    [InlineData(Tap.KeyEnter)]
    public void APressReleasedWithinOneFrameIsSeenDownForAFrameThenUp(Tap tap)
    {
        // This must precede both the window and XOpenDisplay, since a null display name makes Xlib
        // read DISPLAY. Both connections then reach the same server.
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        Log.FileEnabled = false;
        using var platform = new RaylibPlatform(new RaylibWindowOptions { Width = 320, Height = 240, Title = "Quick click" });
        var backend = new RaylibInputBackend();
        var state = new InputSnapshot();
        var typed = new System.Text.StringBuilder();
        var x = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, x);
        try
        {
            var window = Rl.GetWindowPosition();
            // Half of 320 by 240 puts the pointer at the window's centre, so that button events
            // land on it. Screen -1 means the screen the pointer is already on.
            XTestFakeMotionEvent(x, -1, (int)window.X + 160, (int)window.Y + 120, 0);
            XFlush(x);
            // Ten frames let the window take in the pointer motion before the tap is sent.
            Frames(10);

            Send(x, tap);
            var seen = new List<bool>();
            for (int frame = 0; frame < 20; frame++)
            {
                Frames(1);
                seen.Add(IsDown(state, tap));
            }

            int first = seen.IndexOf(true);
            Assert.True(first >= 0, "the tap was lost");
            // Everything after the first down frame must be up. A tap held for two frames or
            // reported twice would leave another true in the rest.
            Assert.DoesNotContain(true, seen.Skip(first + 1));
            Assert.Equal(tap switch { Tap.KeyA => "a", Tap.KeyEnter => "\n", _ => "" }, typed.ToString());
        }
        finally
        {
            XCloseDisplay(x);
        }

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // The order matters: the platform runs its frame first, then the backend reads the
                // input that frame gathered.
                platform.BeginFrame();
                platform.Render();
                backend.Poll(state);
                typed.Append(state.TypedText);
            }
        }
    }

    private static bool IsDown(InputSnapshot state, Tap tap) => tap switch
    {
        Tap.LeftButton => state.IsMouseDown(MouseButton.Left),
        Tap.RightButton => state.IsMouseDown(MouseButton.Right),
        Tap.KeyA => state.IsKeyDown(Key.A),
        _ => state.IsKeyDown(Key.Enter),
    };

    private static void Send(IntPtr x, Tap tap)
    {
        switch (tap)
        {
            case Tap.LeftButton or Tap.RightButton:
                // X numbers the left button 1 and the right button 3; 2 is the middle one.
                uint button = tap == Tap.LeftButton ? 1u : 3u;
                XTestFakeButtonEvent(x, button, 1, 0);
                XTestFakeButtonEvent(x, button, 0, 0);
                break;
            default:
                // Keycodes depend on the server's keyboard mapping, so the key is looked up by its
                // symbol name.
                uint key = XKeysymToKeycode(x, XStringToKeysym(tap == Tap.KeyA ? "a" : "Return"));
                XTestFakeKeyEvent(x, key, 1, 0);
                XTestFakeKeyEvent(x, key, 0, 0);
                break;
        }
        // Xlib buffers requests, so the flush hands over press and release together before the
        // next frame runs.
        XFlush(x);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XStringToKeysym(string name);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(IntPtr display, IntPtr keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
