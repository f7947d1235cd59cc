using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// A kept copy of the colour drawn so far into the frame being drawn (not its depth: nothing is drawn over a kept
/// picture with the depth test). Copied out of the frame once, copied back in the frames that show the same.
/// </summary>
public sealed class FrameCopy : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColorBit = 0x4000;
    private const uint Nearest = 0x2600;

    private OffscreenTarget? _target;
    private int _width;
    private int _height;

    /// <summary>Whether a copy is held.</summary>
    public bool Holds { get; private set; }

    /// <summary>False once a copy could not be made or put back here; the caller then draws every frame.</summary>
    public bool Works { get; private set; } = true;

    /// <summary>Bytes held on the GPU.</summary>
    public long Bytes => _target?.Bytes ?? 0;

    /// <summary>Keeps what the current target shows now.</summary>
    public void Take()
    {
        var (width, height) = SystemGl.TargetSize();
        uint target = (uint)Rlgl.GetActiveFramebuffer();
        Rlgl.DrawRenderBatchActive();
        if (!Ensure(width, height))
        {
            Rlgl.EnableFramebuffer(target);
            return;
        }
        Holds = Blit(target, _target!.Framebuffer);
        Rlgl.EnableFramebuffer(target);
    }

    /// <summary>Puts the kept picture back into the current target, over everything in it.</summary>
    public bool Put()
    {
        if (!Holds || SystemGl.TargetSize() != (_width, _height)) return false;
        uint target = (uint)Rlgl.GetActiveFramebuffer();
        Rlgl.DrawRenderBatchActive();
        bool ok = Blit(_target!.Framebuffer, target);
        Rlgl.EnableFramebuffer(target);
        return ok;
    }

    /// <summary>Whether the kept copy is of the size of the current target.</summary>
    public bool Fits() => Holds && SystemGl.TargetSize() == (_width, _height);

    /// <summary>
    /// Draws the kept picture as one quad over the whole target, pixel for pixel and unblended (as a copy would put
    /// it), with the current matrices (2D) and depth state.
    /// </summary>
    public void Draw()
    {
        if (!Holds || _target is null) return;
        var t = _target.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // A target's rows run bottom-up: read it flipped.
        Raylib.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), System.Numerics.Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Forgets the copy (the next frame draws again); the GPU memory stays for the next copy.</summary>
    public void Drop() => Holds = false;

    /// <summary>Forgets the copy and lets its GPU memory go.</summary>
    public void Free() => Release();

    private bool Blit(uint from, uint to)
    {
        try
        {
            SystemGl.Touch();
            while (SystemGl.GetError() != 0) { }
            SystemGl.BindFramebuffer(ReadFramebuffer, from);
            SystemGl.BindFramebuffer(DrawFramebuffer, to);
            SystemGl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ColorBit, Nearest);
            if (SystemGl.GetError() == 0) return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        // Some targets keep their depth in a form that cannot be copied to or from ours.
        Works = false;
        Holds = false;
        return false;
    }

    private bool Ensure(int width, int height)
    {
        if (_target is not null && width == _width && height == _height) return true;
        Release();
        if (width <= 0 || height <= 0) return false;
        _width = width;
        _height = height;
        _target = OffscreenTarget.Make(width, height);
        if (_target is not null) return true;
        Works = false;
        return false;
    }

    private void Release()
    {
        Holds = false;
        _target?.Dispose();
        _target = null;
    }

    public void Dispose() => Release();
}
