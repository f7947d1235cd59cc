using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>The challenge scene's holder of the clear table and of the stage to play; marks cleared rounds and stores them at once.</summary>
public sealed class Load_Save_ChallengeMode : Component
{
    public int[,] Round_Clear_info_tableInt_saved = new int[ChallengeClearTable.Size, ChallengeClearTable.Size];
    public int[,] Round_Clear_info_tableInt_thisPlaying = new int[ChallengeClearTable.Size, ChallengeClearTable.Size];
    /// <summary>As stored under the next-stage key; 0 when absent.</summary>
    public int Next_Play_Stage_ChallengeMode;
    /// <summary>The round the menu's label shows; a scene setting.</summary>
    public int Next_Play_Round_ChallengeMode;
    public Component? _GM_ChallengeMode;

    /// <summary>Loads before the round manager sets the scene up.</summary>
    public override int ExecutionOrder => -900;

    /// <summary>The stage the challenge scene plays: the stored next stage when it is 1 to 9, else 1.</summary>
    public int Stage_To_Play => ChallengeClearTable.PlayableStage(Next_Play_Stage_ChallengeMode);

    protected override void Awake()
    {
        Round_Clear_info_tableInt_saved = ChallengeClearTable.Load();
        if (World.Save.TryGetInt(ChallengeSaveKeys.NextStage, out int stage)) Next_Play_Stage_ChallengeMode = stage;
    }

    /// <summary>Marks round <paramref name="round"/> of <paramref name="stage"/> cleared and stores the whole table.</summary>
    public void Mark_Round_Cleared(int stage, int round)
    {
        if (stage is < 0 or >= ChallengeClearTable.Size || round is < 0 or >= ChallengeClearTable.Size)
        {
            World.Log.Warning($"Challenge clear of stage {stage}, round {round} is outside the table; nothing is stored.");
            return;
        }
        Round_Clear_info_tableInt_saved[stage, round] = 1;
        World.Save.SetIntArray2D(ChallengeSaveKeys.ClearTable, Round_Clear_info_tableInt_saved);
    }
}
