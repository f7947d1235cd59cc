using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The build steps of a round's set-up: language, table, sea, equator, globe, decal language and start view.</summary>
public abstract partial class GlobeRoundManager
{
    /// <summary>The sort position each language's 196-country lists leave out (the position of row 196).</summary>
    public static readonly int[] Narabi_Skip_Table = CountryTable.Skipped_Positions;

    /// <summary>Start orientation by region: yaw of <c>Root_Yaw</c> and pitch of <c>Root_Pitch</c>, degrees.</summary>
    public static readonly (float Yaw, float Pitch)[] Start_Angles = [(12f, 21f), (-24f, 44f), (-118f, 14.5f), (-20f, 4f), (-290f, 25f)];

    public const float Globe_Root_X = -90f;
    public const float Globe_Root_Z = 90f;

    public override int ExecutionOrder => -100; // the set-up turns the pivots before the rotator reads them

    /// <summary>The time gauge's drain by level in this mode.</summary>
    protected abstract float[] Time_Drain { get; }

    /// <summary>The mode's questions: World Tour's answer list, Random's shuffled order and first cards.</summary>
    protected abstract void Create_Questions();

    /// <summary>The HUD at a round's start.</summary>
    protected virtual void Start_UI() => Init_Round_UI();

    /// <summary>A new round: its state, the gauge and score keeper made this mode's, the globe, the questions and the first stage.</summary>
    protected override void Start()
    {
        Builder.Spend_Restart_Life();
        Builder.Reset_Round_State();
        _TimeSlider?.Set_Round(this, Time_Drain, Round_Level);
        _ScoreManager?.Set_Round_Level(Round_Level);
        if (_ScoreManager is not null) _ScoreManager.Continue_kaisu = 0;
        Judging_Closed = false;
        Builder.Find_Roots();
        list_Seikai_Cnt.Clear();
        Start_UI();
        Set_Playing_Language();
        Play_Round_BGM();
        Load_Cnt_Table();
        Create_Sea();
        Show_Equator();
        Create_Globe();
        Set_Zoom_Targets();
        Set_Decal_Language();
        Create_Questions();
        Set_Start_Angle();
        // The first stage's banner plays at the start; only a stage-up blocks the input.
        Play_Stage_Timeline();
        _SpeedSlider?.Reset_SpeedTime();
        Set_HiScore_kari();
        Enable_Highlights();
        Reset_Clouds();
    }

    /// <summary>Hands the countries' camera angles and zoom levels to this mode's zoom component.</summary>
    public abstract void Set_Zoom_Targets();

    public void Set_Playing_Language() => Builder.Set_Playing_Language();

    /// <summary>Takes the world's country table; a missing or malformed one is reported and leaves the globe empty.</summary>
    public void Load_Cnt_Table() => Table_Ready = Builder.Load_Cnt_Table();

    public void Create_Sea() => GlobeBuild.Create_Sea(Root_Globe, Sea_Prefab);

    public void Show_Equator() => root_Equator?.SetActive(Load_Save.Disp_Equator == 1);

    public void Create_Globe() => Builder.Create_Globe();

    public void Set_Decal_Language() => _DecalManager?.Set_Language(Playing_Language);

    public void Set_Start_Angle() => Builder.Set_Start_Angle();

    /// <summary>Hands every built country's camera angles and zoom level to the zoom component.</summary>
    protected void Fill_Zoom_Targets(CameraZoom? zoom)
    {
        if (Table_Ready) GlobeBuild.Fill_Zoom_Targets(zoom, Cnt_Table!, Cnt_Length);
    }
}
