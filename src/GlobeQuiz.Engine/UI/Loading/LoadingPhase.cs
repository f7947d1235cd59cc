namespace GlobeQuiz.Engine.UI.Loading;

public enum LoadingPhase
{
    /// <summary>The cover fades in over the old scene.</summary>
    FadeIn,

    /// <summary>The new scene is asked for and built at the end of this step.</summary>
    Building,

    /// <summary>Built; its first frame runs under the cover.</summary>
    FirstFrame,

    /// <summary>The cover fades out over the new scene, then goes.</summary>
    FadeOut,
}
