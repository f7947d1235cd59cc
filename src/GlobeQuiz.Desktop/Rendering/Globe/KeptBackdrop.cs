using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The stage backdrop while its commands stay the same: drawn once into the frame and copied, then laid down as one
/// picture in place of its full-screen pictures, after the opaque globe and at the same far depth they would take,
/// so it fills exactly what they would (the globe's pixels stay, and a border line poking past the globe's edge is
/// covered as before).
/// </summary>
public sealed class KeptBackdrop : IDisposable
{
    private readonly FrameCopy _copy = new();
    private readonly SettlingKey _keys = new();

    /// <summary>Bytes held on the GPU.</summary>
    public long Bytes => _copy.Bytes;

    /// <summary>
    /// Whether the kept picture shows these commands; when they have stayed the same a frame but are not kept yet,
    /// <paramref name="keepNow"/> asks the caller to draw them into the cleared frame and call <see cref="Keep"/>.
    /// </summary>
    public bool Holds(List<UiDrawCommand> commands, Color clear, int width, int height, out bool keepNow)
    {
        var key = _keys.Begin();
        key.Add(width);
        key.Add(height);
        key.Add(clear.R | clear.G << 8 | clear.B << 16);
        key.AddCommands(commands);
        bool stable = _keys.AsLast();
        bool holds = _copy.Holds && _keys.AsKept() && _copy.Fits();
        _keys.Advance();
        keepNow = !holds && stable && _copy.Works;
        return holds;
    }

    /// <summary>Keeps what the frame shows now (the clear and the backdrop alone); true when it is kept.</summary>
    public bool Keep()
    {
        _copy.Take();
        if (_copy.Holds) _keys.Kept();
        return _copy.Holds;
    }

    /// <summary>Lays the kept picture over the whole frame with the current (2D) matrices and depth state.</summary>
    public void Draw() => _copy.Draw();

    public void Drop() => _copy.Drop();

    public void Free() => _copy.Free();

    public void Dispose() => _copy.Dispose();
}
