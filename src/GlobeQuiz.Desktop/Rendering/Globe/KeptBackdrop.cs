using GlobeQuiz.Engine.UI;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// The stage backdrop while its commands stay the same: drawn once under the globe, then copied into each frame (its
/// colour, in place of the frame's clear; the depth is cleared alone) before the globe is drawn, which costs far less
/// than drawing its full-screen pictures again behind it.
/// </summary>
public sealed class KeptBackdrop : IDisposable
{
    private readonly FrameCopy _copy = new();
    private FrameKey _key = new();
    private FrameKey _last = new();
    private readonly FrameKey _kept = new();

    public enum Step
    {
        /// <summary>The kept backdrop is in the frame now.</summary>
        PutBack,

        /// <summary>Draw the backdrop now, before the globe, then call <see cref="Keep"/>.</summary>
        DrawFirstAndKeep,

        /// <summary>Draw it after the opaque globe, where the globe left the screen empty, as when nothing is kept.</summary>
        DrawAfter,
    }

    /// <summary>Bytes held on the GPU.</summary>
    public long Bytes => _copy.Bytes;

    public Step Begin(List<UiDrawCommand> commands, Color clear, int width, int height)
    {
        _key.Clear();
        _key.Add(width);
        _key.Add(height);
        _key.Add(clear.R | clear.G << 8 | clear.B << 16);
        _key.AddCommands(commands);
        bool stable = _key.SameAs(_last);
        (_key, _last) = (_last, _key);
        if (_copy.Holds && _last.SameAs(_kept) && _copy.Put())
        {
            FrameClear.CoveredColor();
            return Step.PutBack;
        }
        return stable && _copy.Works ? Step.DrawFirstAndKeep : Step.DrawAfter;
    }

    public void Keep()
    {
        _copy.Take();
        if (_copy.Holds) _kept.CopyFrom(_last);
    }

    public void Drop() => _copy.Drop();

    public void Free() => _copy.Free();

    public void Dispose() => _copy.Dispose();
}
