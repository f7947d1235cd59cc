using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>
/// Keeps a child that is drawn larger than its own units (a scaled list) filling its parent less some insets, at
/// whatever size the parent takes on a window of another shape.
/// </summary>
public sealed class ScaledFill : Component
{
    public float Left;
    public float Top;
    public float Right;
    public float Bottom;

    protected override void LateUpdate()
    {
        if (GameObject.Parent is not { } parent) return;
        var outer = parent.Rect().GetReferenceRect();
        var parentScale = parent.Rect().GetLossyScale();
        var own = Transform.LocalScale;
        if (parentScale.X <= 0f || parentScale.Y <= 0f || own.X <= 0f || own.Y <= 0f) return;
        float width = outer.Width / parentScale.X - Left - Right;
        float height = outer.Height / parentScale.Y - Top - Bottom;
        var rect = this.Rect();
        var size = new Vector2(MathF.Max(0f, width / own.X), MathF.Max(0f, height / own.Y));
        if (rect.SizeDelta == size) return;
        rect.SizeDelta = size;
        // A list shows the rows that now come into sight.
        GetComponent<ListView>()?.Refresh();
    }
}
