namespace GlobeQuiz.Game.State;

/// <summary>Names the scenes are registered under.</summary>
public static class SceneNames
{
    /// <summary>The first scene: consent and the start of the advertising service.</summary>
    public const string Boot = "Boot";

    public const string Title = "Title";
    public const string Play = "Play";
    public const string ChallengeMenu = "ChallengeMenu";
    public const string Challenge = "Challenge";

    /// <summary>The trophy screen, opened from the title.</summary>
    public const string Trophy = "Trophy";

    /// <summary>The congratulation after a clear without a continue.</summary>
    public const string Clear = "Clear";

    /// <summary>The timed all-countries mode.</summary>
    public const string Timed = "Timed";

    public const string Manual = "Manual";

    /// <summary>The change of the advertising consent.</summary>
    public const string GdprChange = "GdprChange";

    /// <summary>A plain "coming" screen for doors whose screen is not built yet.</summary>
    public const string Coming = "Coming";
}
