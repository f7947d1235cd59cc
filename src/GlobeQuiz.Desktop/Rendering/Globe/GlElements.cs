namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Runs of the bound element buffer drawn with the system GL's own call: Raylib draws a mesh's triangles only from
/// the start of its buffer and never as lines. Each run goes in slices (<see cref="RasterSlices"/>). Used only with a
/// bound vertex array and program. Where the call is missing, nothing is drawn this way.
/// </summary>
public static class GlElements
{
    private const uint LineMode = 0x0001;
    private const uint TriangleMode = 0x0004;

    private static bool _failed;

    /// <summary>False once the system GL library turned out not to offer the call.</summary>
    public static bool Available => !_failed;

    /// <summary>Draws <paramref name="count"/> indices from <paramref name="first"/> as lines (index pairs).</summary>
    public static void Lines(int first, int count) => Draw(LineMode, 2, first, count);

    /// <summary>Draws <paramref name="count"/> indices from <paramref name="first"/> as triangles.</summary>
    public static void Triangles(int first, int count) => Draw(TriangleMode, 3, first, count);

    private static void Draw(uint mode, int perPrimitive, int first, int count)
    {
        while (!_failed && count >= perPrimitive)
        {
            int n = RasterSlices.Next(count / perPrimitive) * perPrimitive;
            try
            {
                SystemGl.Touch();
                SystemGl.DrawElements(mode, n, SystemGl.UnsignedShort, first * sizeof(ushort));
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                _failed = true;
                return;
            }
            RasterSlices.Sent(n / perPrimitive);
            first += n;
            count -= n;
        }
    }
}
