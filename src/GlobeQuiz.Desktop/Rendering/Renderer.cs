using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>
/// Draws a frame: the clear (the main camera's background, else sea blue), then each pass in order. The clear waits for
/// the first thing drawn (<see cref="FrameClear"/>), which a kept picture of the whole frame may make needless.
/// </summary>
public sealed class Renderer : IDisposable
{
    public static readonly Color Background = new(14, 42, 92, 255);

    private readonly List<IRenderPass> _passes;

    public Renderer(IEnumerable<IRenderPass> passes) => _passes = passes.ToList();

    public IReadOnlyList<IRenderPass> Passes => _passes;

    /// <summary>Passes left out of the frame (for measuring what one costs).</summary>
    public HashSet<IRenderPass> Muted { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>Draws between BeginDrawing and EndDrawing, which the caller owns so it can read the frame back.</summary>
    public void Draw(World world, int screenWidth, int screenHeight)
    {
        FrameClear.Begin(ClearColor(world));
        foreach (var pass in _passes)
            if (!Muted.Contains(pass)) pass.Draw(world, screenWidth, screenHeight);
        FrameClear.Ensure();
    }

    /// <summary>What a frame starts from: the main camera's background, else sea blue.</summary>
    public static Color ClearColor(World world) =>
        Camera.MainOf(world) is { } camera ? Colors.ToRaylib(camera.BackgroundColor.WithAlpha(1f)) : Background;

    public void Dispose()
    {
        foreach (var pass in _passes) pass.Dispose();
    }
}
