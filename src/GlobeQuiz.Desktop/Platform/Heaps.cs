using System.Runtime.InteropServices;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// Hands the managed heap's and the C heap's free pages back to the system. The software renderer frees a scene's
/// buffers from many threads, and glibc keeps those pages in its arenas, so without a trim the process only ever grows.
/// </summary>
public static partial class Heaps
{
    // mallopt's parameter for the size from which a block gets pages of its own.
    private const int MmapThreshold = -3;
    private const int MmapThresholdBytes = 1024 * 1024;

    /// <summary>
    /// Once, before anything large is allocated: every block from 1 MB up gets pages of its own, which go back to the
    /// system the moment the block is freed (smaller ones come and go every frame, where fresh pages would cost). glibc otherwise raises that size to the largest block freed so far (up to
    /// 32 MB), so once a picture has been freed the renderer's later pictures and buffers are cut from the heap, where
    /// each one freed leaves a hole that stays resident.
    /// </summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, MmapThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own allocator decides.
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
