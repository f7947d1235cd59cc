using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Gestures;

/// <summary>
/// On an object with a collider: raised when the pointer (the mouse, without a press) comes over it or a child, and
/// when it leaves. The UI covering the object counts as leaving it.
/// </summary>
public sealed class PointerOverGesture : Component
{
    public event EventHandler? Over;

    public event EventHandler? Out;

    public bool IsOver { get; private set; }

    protected internal override void OnEnable() => GestureSystem.Of(World).Add(this);

    protected internal override void OnDisable()
    {
        GestureSystem.Of(World).Remove(this);
        IsOver = false;
    }

    internal void RaiseOver()
    {
        if (IsOver) return;
        IsOver = true;
        GestureEvents.Raise(this, Over);
    }

    internal void RaiseOut()
    {
        if (!IsOver) return;
        IsOver = false;
        GestureEvents.Raise(this, Out);
    }
}
