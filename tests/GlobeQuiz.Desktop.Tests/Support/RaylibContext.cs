using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests.Support;

/// <summary>A hidden window that gives the drawing tests an OpenGL context; opened only where a display exists.</summary>
public sealed class RaylibContext : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    public RaylibContext()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        // On a loaded machine the X server now and then refuses a window just after the previous class closed its
        // own; a second try a moment later gets one.
        for (int attempt = 0; attempt < 3 && !IsOpen; attempt++)
        {
            if (attempt > 0) Thread.Sleep(500);
            Raylib.InitWindow(Width, Height, "GlobeQuiz tests");
            IsOpen = Raylib.IsWindowReady();
        }
    }

    public bool IsOpen { get; private set; }

    /// <summary>Clears (colour and depth, as the renderer does), draws into an off-screen target and reads it back, top row first.</summary>
    public Image Capture(Action draw) => Capture(draw, Width, Height);

    /// <summary>The same into a target of another size (the warm-up frame is still the window's).</summary>
    public Image Capture(Action draw, int width, int height)
    {
        // A warm-up frame on the window lets passes make their own render targets (label atlases) first.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        draw();
        Raylib.EndDrawing();

        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Color.Black);
        draw();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    public void Dispose()
    {
        if (IsOpen) Raylib.CloseWindow();
    }
}
