using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// Keeps the globe's picture in the middle of the room the HUD leaves it, between a column on the left and one on the
/// right, at any window shape: the camera's lens slides the picture sideways, so a country flown to lands in that room
/// and taps still reach what is drawn under them.
/// </summary>
public sealed class GlobeViewCentre : Component
{
    public Camera? _Camera;

    /// <summary>The HUD piece whose right edge bounds the room on the left, or null for the window's edge.</summary>
    public GameObject? Left_Edge;

    /// <summary>The HUD piece whose left edge bounds the room on the right, or null for the window's edge.</summary>
    public GameObject? Right_Edge;

    // Before the frame's drawing and after the HUD's layout of the step.
    public override int ExecutionOrder => 100;

    protected override void LateUpdate()
    {
        if (_Camera is null) return;
        int w = _Camera.PixelWidth, h = _Camera.PixelHeight;
        float left = Left_Edge is { } l ? RectTransform.ScreenRectOf(l, w, h).Right : 0f;
        float right = Right_Edge is { } r ? RectTransform.ScreenRectOf(r, w, h).X : w;
        if (right <= left) return;
        float centre = (left + right) / 2f;
        _Camera.LensShift = new Vector2(2f * centre / w - 1f, 0f);
    }
}
