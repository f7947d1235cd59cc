using System.Runtime.InteropServices;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// Hands the managed heap's and the C heap's free pages back to the system. The software renderer frees a scene's buffers from many threads,
/// and glibc keeps those pages in its arenas, so without a trim after a scene change the process only ever grows.
/// </summary>
public static partial class Heaps
{
    public static void Trim()
    {
        // The managed heap first: a scene's garbage is most of what it holds (a round keeps about 12 MB alive),
        // and an aggressive collection gives the emptied regions back too, where a normal one keeps them for reuse.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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
