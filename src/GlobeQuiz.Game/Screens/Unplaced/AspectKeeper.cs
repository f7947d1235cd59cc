using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Game.Screens.Unplaced;

/// <summary>Keeps a camera's picture at a fixed shape with bars left and right or above and below.</summary>
public sealed class AspectKeeper : Component
{
    public Camera? targetCamera;
    public Vector2 aspectVec = new(16f, 9f);

    protected override void Update()
    {
        if (targetCamera is null) return;
        if (Viewport(World.Device.ScreenWidth, World.Device.ScreenHeight, aspectVec) is { } rect) targetCamera.ViewportRect = rect;
    }

    /// <summary>The viewport for a screen, or null for a screen without a size (a minimised window) or a bad target.</summary>
    public static Vector4? Viewport(int screenWidth, int screenHeight, Vector2 target)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || target.X <= 0f || target.Y <= 0f) return null;
        float s = (float)screenWidth / screenHeight;
        float m = target.X / target.Y / s;
        return m < 1f ? new Vector4(0.5f - m / 2f, 0f, m, 1f) : new Vector4(0f, 0.5f - 0.5f / m, 1f, 1f / m);
    }
}
