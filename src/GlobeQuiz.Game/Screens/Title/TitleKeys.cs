namespace GlobeQuiz.Game.Screens.Title;

/// <summary>Text keys of the title screen that code other than its builder needs.</summary>
public static class TitleKeys
{
    public const string GameName = "title.game_name";
}
