using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Desktop.Rendering;

/// <summary>One layer of a frame. The renderer runs its passes in order: the 3D scene first, then labels, then the UI.</summary>
public interface IRenderPass : IDisposable
{
    void Draw(World world, int screenWidth, int screenHeight);
}
