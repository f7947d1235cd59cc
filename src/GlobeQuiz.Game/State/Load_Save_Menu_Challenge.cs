using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>The challenge menu's holder of the shown page and the clear table; starts the stage of the shown page.</summary>
public sealed class Load_Save_Menu_Challenge : Component
{
    /// <summary>The shown page, equal to its stage, 1 to 9.</summary>
    public int Page_Stage_Menu_ChallengeMode = ChallengeClearTable.FirstStage;
    public int[,] Round_Clear_info_tableInt_saved = new int[ChallengeClearTable.Size, ChallengeClearTable.Size];
    public int[,] Round_Clear_info_tableInt_thisPlaying = new int[ChallengeClearTable.Size, ChallengeClearTable.Size];
    public int Stage_To_Start;
    public int[] Now_Playing_Stage = new int[2];

    /// <summary>Loads before the menu draws its first page.</summary>
    public override int ExecutionOrder => -900;

    protected override void Awake()
    {
        // A page outside 1..9 (a damaged save) would draw tiles of a stage that does not exist.
        Page_Stage_Menu_ChallengeMode = World.Save.TryGetInt(ChallengeSaveKeys.MenuPage, out int page)
            ? ChallengeClearTable.ClampStage(page)
            : ChallengeClearTable.FirstStage;
        Round_Clear_info_tableInt_saved = ChallengeClearTable.Load();
    }

    /// <summary>Stores the shown page as the next stage to play and as the menu page, and loads the challenge scene.</summary>
    public void Start_Challenge_Stage()
    {
        Stage_To_Start = Page_Stage_Menu_ChallengeMode;
        World.Save.SetInt(ChallengeSaveKeys.NextStage, Stage_To_Start);
        World.Save.SetInt(ChallengeSaveKeys.MenuPage, Page_Stage_Menu_ChallengeMode);
        // Where no challenge scene is registered, the start leads to the plain "coming" screen instead of nowhere.
        World.Scenes.LoadScene(World.Scenes.IsRegistered(SceneNames.Challenge) ? SceneNames.Challenge : SceneNames.Coming);
    }
}
