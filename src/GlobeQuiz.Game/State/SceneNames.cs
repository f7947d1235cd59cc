namespace GlobeQuiz.Game.State;

/// <summary>Names the scenes are registered under.</summary>
public static class SceneNames
{
    /// <summary>The first scene: consent and the start of the advertising service.</summary>
    public const string Boot = "Boot";

    /// <summary>Where the player sees the consent dialog again.</summary>
    public const string GdprChange = "GdprChange";

    public const string Title = "Title";
    public const string Play = "Play";

    /// <summary>The congratulation after a clear without a continue.</summary>
    public const string Clear = "Clear";
}
