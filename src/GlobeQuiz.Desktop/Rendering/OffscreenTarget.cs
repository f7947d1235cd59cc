using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// A framebuffer to draw or copy a kept picture into: a colour texture alone (a render texture also carries a depth
/// buffer, which doubles its memory and which nothing kept here needs).
/// </summary>
public sealed class OffscreenTarget : IDisposable
{
    private OffscreenTarget(uint framebuffer, Texture2D texture)
    {
        Framebuffer = framebuffer;
        Texture = texture;
    }

    public uint Framebuffer { get; private set; }

    /// <summary>The colour, rows bottom-up as GL keeps them.</summary>
    public Texture2D Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public long Bytes => Framebuffer == 0 ? 0 : 4L * Width * Height;

    /// <summary>A new target, or null when the driver cannot make a complete one. Leaves no framebuffer bound.</summary>
    public static unsafe OffscreenTarget? Make(int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return null;
        uint color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var texture = new Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var target = new OffscreenTarget(framebuffer, texture);
        if (Rlgl.FramebufferComplete(framebuffer)) return target;
        target.Dispose();
        return null;
    }

    /// <summary>
    /// The same framebuffer and texture as a render target of the window library, for its texture mode; whoever holds
    /// that one lets them go.
    /// </summary>
    public RenderTexture2D AsRenderTexture() => new() { Id = Framebuffer, Texture = Texture };

    public void Dispose()
    {
        if (Framebuffer == 0) return;
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(Texture.Id);
        Framebuffer = 0;
    }
}
