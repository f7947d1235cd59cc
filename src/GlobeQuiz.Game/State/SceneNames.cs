namespace GlobeQuiz.Game.State;

/// <summary>Names the scenes are registered under.</summary>
public static class SceneNames
{
    public const string Title = "Title";
    public const string Play = "Play";
}
