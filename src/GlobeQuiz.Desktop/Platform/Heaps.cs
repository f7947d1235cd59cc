using System.Runtime.InteropServices;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// Hands the managed heap's and the C heap's free pages back to the system. The software renderer frees a scene's
/// buffers from many threads, and glibc keeps those pages in its arenas, so without a trim the process only ever grows.
/// </summary>
public static partial class Heaps
{
    /// <summary>Both heaps: after a scene change, when the old scene is garbage.</summary>
    public static void Trim()
    {
        // A scene's garbage is most of what the managed heap holds (a round keeps about 12 MB alive), and an
        // aggressive collection gives the emptied regions back too, where a normal one keeps them for reuse.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNative();
    }

    /// <summary>The C heap alone: cheap, for when the renderer let go of pictures, meshes or glyphs.</summary>
    public static void TrimNative()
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
