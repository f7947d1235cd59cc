using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// A kept copy of what has been drawn so far into the frame being drawn: its colour, and its depth when what is drawn
/// over it afterwards must be hidden behind it as it would be behind the real thing. Copied out of the frame once,
/// copied back in the frames that show the same.
/// </summary>
public sealed class FrameCopy(bool withDepth = true) : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColorBit = 0x4000;
    private const uint Nearest = 0x2600;

    private readonly uint _mask = withDepth ? ColorBit | SystemGl.DepthBufferBit : ColorBit;

    private uint _framebuffer;
    private uint _color;
    private int _width;
    private int _height;

    /// <summary>Whether a copy is held.</summary>
    public bool Holds { get; private set; }

    /// <summary>False once a copy could not be made or put back here; the caller then draws every frame.</summary>
    public bool Works { get; private set; } = true;

    /// <summary>Bytes held on the GPU (colour, and depth when kept).</summary>
    public long Bytes => _framebuffer == 0 ? 0 : (withDepth ? 8L : 4L) * _width * _height;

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
        Holds = Blit(target, _framebuffer);
        Rlgl.EnableFramebuffer(target);
    }

    /// <summary>Puts the kept picture back into the current target, over everything in it.</summary>
    public bool Put()
    {
        if (!Holds || SystemGl.TargetSize() != (_width, _height)) return false;
        uint target = (uint)Rlgl.GetActiveFramebuffer();
        Rlgl.DrawRenderBatchActive();
        bool ok = Blit(_framebuffer, target);
        Rlgl.EnableFramebuffer(target);
        return ok;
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
            SystemGl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, _mask, Nearest);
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
        if (_framebuffer != 0 && width == _width && height == _height) return true;
        Release();
        if (width <= 0 || height <= 0) return false;
        _width = width;
        _height = height;
        _framebuffer = Rlgl.LoadFramebuffer();
        unsafe
        {
            _color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        Rlgl.FramebufferAttach(_framebuffer, _color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (withDepth)
        {
            // Let go with the framebuffer.
            uint depth = Rlgl.LoadTextureDepth(width, height, true);
            Rlgl.FramebufferAttach(_framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        if (Rlgl.FramebufferComplete(_framebuffer)) return true;
        Release();
        Works = false;
        return false;
    }

    private void Release()
    {
        Holds = false;
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        if (_color != 0) Rlgl.UnloadTexture(_color);
        _framebuffer = _color = 0;
    }

    public void Dispose() => Release();
}
