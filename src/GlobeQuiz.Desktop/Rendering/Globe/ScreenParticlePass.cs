using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>Particle bursts that start at a UI point, drawn over the canvas. The painter belongs to the 3D pass.</summary>
public sealed class ScreenParticlePass(ParticlePainter painter) : IRenderPass
{
    public void Draw(World world, int screenWidth, int screenHeight) => painter.DrawScreen(RenderScene.Of(world).Bursts);

    public void Dispose() { }
}
