namespace GlobeQuiz.Game.State;

/// <summary>Keys of the challenge's saved progress. Renaming one loses the clears players have stored under it.</summary>
public static class ChallengeSaveKeys
{
    public const string ClearTable = "challenge_clear_table";
    public const string NextStage = "challenge_next_stage";
    public const string MenuPage = "challenge_menu_page";
}
