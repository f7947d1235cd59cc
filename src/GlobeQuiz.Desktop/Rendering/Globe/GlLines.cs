namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// Raylib draws meshes only as triangles; the borders are index pairs in a mesh's element buffer, drawn as lines with
/// the system GL's own call. Used only with a bound vertex array. Where the call is missing, no lines are drawn.
/// </summary>
public static class GlLines
{
    private static bool _failed;

    /// <summary>False once the system GL library turned out not to offer the call.</summary>
    public static bool Available => !_failed;

    /// <summary>Draws <paramref name="count"/> indices from <paramref name="first"/> of the bound element buffer as lines.</summary>
    public static void Draw(int first, int count)
    {
        if (_failed || count <= 0) return;
        try
        {
            SystemGl.Touch();
            SystemGl.DrawElements(SystemGl.Lines, count, SystemGl.UnsignedShort, first * sizeof(ushort));
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _failed = true;
        }
    }
}
