using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>Particle bursts that start at a UI point, drawn over the canvas. The painter belongs to the 3D pass.</summary>
public sealed class ScreenParticlePass(ParticlePainter painter) : IRenderPass
{
    public void Draw(World world, int screenWidth, int screenHeight)
    {
        var bursts = RenderScene.Of(world).Bursts;
        if (bursts.Count == 0) return;
        FrameClear.Ensure();
        painter.DrawScreen(bursts);
    }

    public void Dispose() { }
}
