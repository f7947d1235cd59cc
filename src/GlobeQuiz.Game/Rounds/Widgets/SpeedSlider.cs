using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>The speed timer: 100 when a stage starts, falling 0.032 a frame (not scaled by frame time), below 0 too.</summary>
public sealed class SpeedSlider : Component
{
    public const float Full = 100f;
    public const float Drain_Per_Frame = 0.032f;

    public float SpeedTime;

    public static SpeedSlider Create(GameObject parent) => new GameObject("SpeedSlider", parent).AddComponent<SpeedSlider>();

    public void Reset_SpeedTime() => SpeedTime = Full;

    protected override void OnEnable() => SpeedTime = Full;

    protected override void Update() => SpeedTime -= Drain_Per_Frame;
}
