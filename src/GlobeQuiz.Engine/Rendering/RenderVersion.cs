using System.Threading;

namespace GlobeQuiz.Engine.Rendering;

/// <summary>
/// One counter for everything the renderer caches (materials, renderers, decals, highlights). Every change takes a new
/// stamp from it, so a stamp is larger than any earlier one and the desktop can compare a single number per frame.
/// </summary>
public static class RenderVersion
{
    private static long _current;

    /// <summary>The stamp of the latest change anywhere.</summary>
    public static long Current => Interlocked.Read(ref _current);

    internal static long Next() => Interlocked.Increment(ref _current);
}
