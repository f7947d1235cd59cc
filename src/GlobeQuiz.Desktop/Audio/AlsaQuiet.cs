using System.Runtime.InteropServices;

namespace GlobeQuiz.Desktop.Audio;

/// <summary>
/// The ALSA library prints every failed lookup of a missing sound card on stderr, dozens of lines before the game can
/// say in one that it runs silently. A handler that drops them keeps the start quiet; the game's own line remains.
/// </summary>
public static unsafe class AlsaQuiet
{
    private static bool _done;

    public static void Install()
    {
        if (_done || !OperatingSystem.IsLinux()) return;
        _done = true;
        try
        {
            if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
            if (NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var setHandler))
                ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Drop);
        }
        catch (Exception ex) when (ex is DllNotFoundException or BadImageFormatException)
        {
            // No ALSA at all: nothing to quieten.
        }
    }

    // Called with a printf format and variadic arguments, which a handler that prints nothing never reads.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
