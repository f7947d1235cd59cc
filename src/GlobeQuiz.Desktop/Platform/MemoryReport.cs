using System.Globalization;
using System.Runtime.InteropServices;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// What holds the process's memory, as one "memory_after_inputs" line: resident set, the managed heap, the C heap in
/// use and kept free, and what the renderer holds on the GPU. A scripted run prints it every thousand inputs so a
/// leak shows as a rising column and a plateau as a flat one.
/// </summary>
public static partial class MemoryReport
{
    public readonly record struct GpuHeld(int Textures, int Meshes, int Batches, int LabelAtlases, int FontAtlases, long FontAtlasPixels, long KeptGlobeFrames = 0);

    /// <summary>What the renderer's holders hold, in bytes (font atlases are grey and alpha).</summary>
    public readonly record struct HeldBytes(long Meshes, long Textures, long Flags, long LabelAtlases, long Fonts, long KeptFrames);

    /// <summary>
    /// One "held_mb_NAME value" line for each holder, then the managed heap committed, the mappings no holder accounts
    /// for (<see cref="MappedMemory"/>) and the resident set, so a bench can tell what of the resident memory is the
    /// runtime's and the libraries' own.
    /// </summary>
    public static void WriteHeld(TextWriter output, HeldBytes held)
    {
        var c = CultureInfo.InvariantCulture;
        void Write(string name, long bytes) => output.WriteLine(string.Create(c, $"held_mb_{name} {bytes / (1024.0 * 1024.0):0.0}"));
        Write("meshes", held.Meshes);
        Write("textures", held.Textures);
        Write("flags", held.Flags);
        Write("label_atlases", held.LabelAtlases);
        Write("fonts", held.Fonts);
        Write("kept_frames", held.KeptFrames);
        Write("managed_committed", GC.GetGCMemoryInfo().TotalCommittedBytes);
        var mapped = MappedMemory.OfThisProcess();
        Write("mapped_files", mapped.Files);
        Write("compiled_code", mapped.CompiledCode);
        Write("window_image", mapped.SharedImage);
        Write("resident", ResidentBytes());
    }

    public static string Line(int inputs, string scene, GpuHeld gpu)
    {
        var info = GC.GetGCMemoryInfo();
        var (cUsed, cFree) = CHeap();
        var c = CultureInfo.InvariantCulture;
        static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
        return string.Create(c,
            $"memory_after_inputs {inputs} rss_mb {Mb(ResidentBytes()):0.0} managed_mb {Mb(GC.GetTotalMemory(false)):0.0} " +
            $"managed_committed_mb {Mb(info.TotalCommittedBytes):0.0} c_heap_used_mb {Mb(cUsed):0.0} c_heap_free_mb {Mb(cFree):0.0} " +
            $"textures {gpu.Textures} meshes {gpu.Meshes} batches {gpu.Batches} label_atlases {gpu.LabelAtlases} " +
            $"font_atlases {gpu.FontAtlases} font_atlas_mpx {gpu.FontAtlasPixels / 1e6:0.0} " +
            $"kept_globe_frames {gpu.KeptGlobeFrames} last_full_gc_pause_ms {LastFullPause().TotalMilliseconds:0.0} scene {scene}");
    }

    // The pause of the latest full blocking collection: the trim after a scene change makes those.
    private static TimeSpan LastFullPause()
    {
        var pauses = GC.GetGCMemoryInfo(GCKind.FullBlocking).PauseDurations;
        return pauses.Length > 0 ? pauses[0] : TimeSpan.Zero;
    }

    private static long ResidentBytes()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    // glibc's account of its heap: bytes handed out (small and mapped blocks) and bytes it keeps free.
    private static (long Used, long Free) CHeap()
    {
        if (!OperatingSystem.IsLinux()) return (0, 0);
        try
        {
            var m = mallinfo2();
            return ((long)(m.uordblks + m.hblkhd), (long)m.fordblks);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [LibraryImport("libc")]
    private static partial MallInfo2 mallinfo2();
}
