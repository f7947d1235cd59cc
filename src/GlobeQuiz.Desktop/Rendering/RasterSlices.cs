namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// Hands the globe's triangles and lines to a software renderer in slices of <see cref="Primitives"/>. Such a renderer
/// sorts what is drawn into screen tiles on the drawing thread and fills the tiles on its other threads only once the
/// work is flushed, so a frame sent in one piece is sorted and then filled, one after the other; in slices, one slice
/// is filled while the next is sorted. Other renderers get the work in one piece, as before.
/// </summary>
public static class RasterSlices
{
    /// <summary>
    /// A thousand or so for each of the renderer's threads: each slice wakes them all, and more of them fill one
    /// sooner. Of 1,024 to 65,536 a slice, the fastest at four threads was 4,096 and at fifteen 16,384.
    /// </summary>
    public static int Primitives { get; } = 1024 * RendererThreads(Environment.GetEnvironmentVariable("LP_NUM_THREADS"), Environment.ProcessorCount);

    /// <summary>
    /// The software renderer's filling threads: its own setting when given, else one a processor; counted as at least
    /// four (the fewest measured) and at most the 32 it runs.
    /// </summary>
    public static int RendererThreads(string? setting, int processors) =>
        Math.Clamp(int.TryParse(setting, out int n) ? n : processors, 4, 32);

    private static int _since;
    private static bool? _on;

    /// <summary>
    /// Whether work is sliced: where the current context renders on the CPU, as read once from the driver's name for
    /// it, unless set.
    /// </summary>
    public static bool On
    {
        get => _on ??= IsSoftware(SystemGl.RendererName());
        set => _on = value;
    }

    /// <summary>Flushes since the start.</summary>
    public static long Flushes { get; private set; }

    /// <summary>The drivers whose renderer runs on the CPU: Mesa's llvmpipe and softpipe.</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase);

    /// <summary>How many of <paramref name="left"/> to draw next: what the slice being filled still takes.</summary>
    public static int Next(int left) => On ? Math.Clamp(Primitives - _since, 1, Math.Max(1, left)) : left;

    /// <summary>Counts primitives just drawn and flushes once a slice is full.</summary>
    public static void Sent(int primitives)
    {
        if (!On) return;
        _since += primitives;
        if (_since >= Primitives) Flush();
    }

    /// <summary>
    /// Sends what is drawn so far to be filled now. It leaves the bound program and vertex array as they are (the
    /// window library's own batch is not drawn here: drawing it unbinds them).
    /// </summary>
    public static void Flush()
    {
        if (!On) return;
        _since = 0;
        Flushes++;
        SystemGl.Flush();
    }
}
