using System.Runtime.InteropServices;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// Hands the C heap's free pages back to the system. The software renderer frees a scene's buffers from many threads,
/// and glibc keeps those pages in its arenas, so without a trim after a scene change the process only ever grows.
/// </summary>
public static partial class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, for one): nothing to hand back this way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
