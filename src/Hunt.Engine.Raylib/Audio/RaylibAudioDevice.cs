using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hunt.Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hunt.Engine.Raylib.Audio;

/// <summary>
/// The sound card through one raylib audio stream of 32-bit float stereo: each time raylib has
/// played one of the stream's two blocks the engine's mixer fills it again. Opening falls back to
/// the silent <see cref="NullAudioDevice"/> (with one warning) when there is no usable device.
/// The sound library's own complaints while it looks for a card (ALSA prints dozens on a machine
/// without one) are gathered into a single warning.
/// </summary>
public sealed unsafe partial class RaylibAudioDevice : IAudioDevice
{
    public const int Rate = 44100;
    public const int BlockFrames = 2048;

    private readonly AudioStream _stream;
    private bool _closed;

    private RaylibAudioDevice(AudioStream stream) => _stream = stream;

    public int SampleRate => Rate;

    public bool IsAvailable => !_closed;

    public static IAudioDevice OpenOrSilent()
    {
        try
        {
            InitQuietly();
            if (!Rl.IsAudioDeviceReady())
            {
                Log.Warning("No audio device: the game runs without sound.");
                return new NullAudioDevice(Rate);
            }

            Rl.SetAudioStreamBufferSizeDefault(BlockFrames);
            var stream = Rl.LoadAudioStream(Rate, 32, 2);
            Rl.PlayAudioStream(stream);
            return new RaylibAudioDevice(stream);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"No audio device ({e.Message}): the game runs without sound.");
            return new NullAudioDevice(Rate);
        }
    }

    private static string? s_firstLibraryError;
    private static int s_libraryErrors;

    /// <summary>Opens the device with the sound library's messages and raylib's audio warnings held back, then tells them once.</summary>
    private static void InitQuietly()
    {
        bool handled = OperatingSystem.IsLinux() && TrySetAlsaErrorHandler(&OnLibraryError);
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        Rl.InitAudioDevice();
        Rl.SetTraceLogLevel(RaylibConversions.TraceLevel());
        if (handled)
        {
            TrySetAlsaErrorHandler(null);
        }
        if (s_libraryErrors > 0)
        {
            Log.Warning($"The sound library reported {s_libraryErrors} errors while opening the device (first: {s_firstLibraryError}).");
            s_libraryErrors = 0;
        }
    }

    private static bool TrySetAlsaErrorHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler)
    {
        try
        {
            _ = snd_lib_error_set_handler(handler);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // The library passes printf-style arguments after the format; only the fixed ones are read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLibraryError(byte* file, int line, byte* function, int error, byte* format)
    {
        if (s_libraryErrors++ == 0)
        {
            s_firstLibraryError = $"{Marshal.PtrToStringUTF8((IntPtr)function)}: {Marshal.PtrToStringUTF8((IntPtr)format)}";
        }
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    public int FramesWanted(float deltaSeconds) => !_closed && Rl.IsAudioStreamProcessed(_stream) ? BlockFrames : 0;

    public unsafe void Submit(ReadOnlySpan<float> stereoFrames)
    {
        if (_closed || stereoFrames.Length < BlockFrames * 2)
        {
            return;
        }

        fixed (float* data = stereoFrames)
        {
            Rl.UpdateAudioStream(_stream, data, BlockFrames);
        }
    }

    public void Close()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        Rl.UnloadAudioStream(_stream);
        Rl.CloseAudioDevice();
    }
}
