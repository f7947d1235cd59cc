namespace GlobeQuiz.Engine.Tweens;

/// <summary>One entry of a sequence: a tween or a callback at a start time.</summary>
internal struct SequenceItem
{
    public double Start;
    public Tween? Tween;
    public Action? Callback;
    public bool Done;
}
