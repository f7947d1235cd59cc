using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.Unplaced;

/// <summary>Fits its rect to the screen's safe area whenever the orientation changes (every frame while it is unknown).</summary>
public sealed class SafeArea : Component
{
    public DeviceOrientation Last_Orientation = DeviceOrientation.Unknown;

    public int FitCount { get; private set; }

    protected override void Update()
    {
        var device = World.Device;
        var orientation = device.Orientation;
        if (orientation != DeviceOrientation.Unknown && orientation == Last_Orientation) return;
        Last_Orientation = orientation;
        int w = device.ScreenWidth, h = device.ScreenHeight;
        // A minimised window has no size: nothing to fit to (the division would give NaN anchors).
        if (w <= 0 || h <= 0) return;
        var safe = device.SafeArea;
        var rect = GameObject.Rect();
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SetAnchors(new Vector2(safe.X / w, safe.Y / h), new Vector2((safe.X + safe.Width) / w, (safe.Y + safe.Height) / h));
        FitCount++;
    }
}
