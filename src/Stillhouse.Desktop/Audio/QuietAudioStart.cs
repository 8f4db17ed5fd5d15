using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stillhouse.Desktop.Audio;

/// <summary>
/// Opens the sound device without the few dozen lines that the sound libraries print while
/// they look for a device that is not there; the caller writes one line saying how it went.
/// </summary>
internal static unsafe partial class QuietAudioStart
{
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetAlsaErrorHandler(IntPtr handler);

    // ALSA calls this with more (variadic) arguments; they are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsaError(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public static bool Open()
    {
        bool alsaQuiet = Try(() => SetAlsaErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&IgnoreAlsaError));
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (alsaQuiet) Try(() => SetAlsaErrorHandler(IntPtr.Zero));
        }
    }

    static bool Try(Func<int> call)
    {
        try { return call() == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }
}
