namespace GlobeQuiz.Game.State;

/// <summary>Keys of the saved progress and settings. Renaming one loses what players have stored under it.</summary>
public static class SaveKeys
{
    public const string LanguageIndex = "language_index";
    public const string Lives = "restart_lives";
    public const string RotationSpeeds = "rotation_speeds";
    public const string GameCount = "game_count";
    public const string LevelWorldTour = "level_world_tour";
    public const string LevelRandom = "level_random";
    public const string MusicVolume = "music_volume";
    public const string EffectVolume = "effect_volume";
    public const string RotationStep = "rotation_step";
    public const string FoundNames = "found_names";
    public const string Equator = "equator";
    public const string HiScoreWorldTour = "hiscore_world_tour";
    public const string HiScoreRandom = "hiscore_random";
    public const string Exp = "exp";
    public const string TrophyTable = "trophy_table";

    /// <summary>The older preference entry (a language key) that came before the saved language index.</summary>
    public const string OlderLanguagePreference = "language";
}
