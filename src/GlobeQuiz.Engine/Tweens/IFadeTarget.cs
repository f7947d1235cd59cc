namespace GlobeQuiz.Engine.Tweens;

/// <summary>Anything with an opacity that a fade can drive (texts and images of the UI).</summary>
public interface IFadeTarget
{
    /// <summary>Opacity, 0 transparent to 1 opaque.</summary>
    float Alpha { get; set; }
}
