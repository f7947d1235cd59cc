using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>
/// The challenge's round manager: a stage of 25 rounds in a random order, each with its question, answers and target;
/// a country and its own card confirmed with OK are found, points clear the round, 25 distinct clears the stage.
/// </summary>
public sealed partial class GM_CL : Component, IChallengeCountryChooser, IChallengeEnd
{
    public const string ObjectName = IChallengeCountryChooser.ObjectName;
    public const string ListContainerName = "CL_Name_List";
    public const string FlagPathPrefix = "flags/";
    /// <summary>How long the question plays at a round's start; when it ends the blocker of a round clear goes.</summary>
    public const float Question_Seconds = 1.5f;
    public const float Stage_Check_Delay = 3f;
    public const float Result_Delay = 3f;
    public const float Miss_Time = 30f;
    public const float Right_Time = 200f;
    public const float Located_Time = 100f;

    public int Playing_Stage = 1;
    public int Playing_Round;
    public int Playing_Round_Junban;
    public List<int> Nokori_Round = new();
    public List<int> Clear_Round = new();
    public List<int> Seikai_Cnt = new();
    public List<int> list_Seikai_Cnt = new();
    public List<int> list_Big_Cnt = new();
    public List<int> list_Small_Cnt = new();
    public GameObject?[] array_Cnt_Prefab = new GameObject?[ChallengeRules.CountryCount];
    public GameObject?[] array_Cnt_Panel = new GameObject?[ChallengeRules.CountryCount];
    public int[] array_language_narabi = new int[ChallengeRules.CountryCount];
    public int Playing_Language;
    public bool Cleared_Stage;
    public int selected_Cnt_id { get => Choice.Country; set => Choice.Country = value; }
    public int selected_Panel_id { get => Choice.Card; set => Choice.Card = value; }
    public int _selected_Panel_id_now { get => Choice.Card_Now; set => Choice.Card_Now = value; }
    public int _selected_Panel_id_new { get => Choice.Card_New; set => Choice.Card_New = value; }
    /// <summary>The country chosen before the current one; -1 for none, so the first choice never deselects itself.</summary>
    public int Prev_Cnt_id { get => Choice.Previous; set => Choice.Previous = value; }

    public ChallengeTables? Tables;
    public Load_Save_ChallengeMode? _Load_Save_ChallengeMode;
    public ScoreManager_CL? _ScoreManager_CL;
    public Score_Cdn_CL? _Score_Cdn_CL;
    public TimeSlider_CL? _TimeSlider_CL;
    public Btn_OK_Manager_CL? _Btn_OK_Manager_CL;
    /// <summary>Makes one name card (a <see cref="Panel_Cnt_CL"/> with its button child) with no parent.</summary>
    public Func<GameObject>? Cnt_Panel;
    /// <summary>Question panel: 0 the stage and round, 1 the question, 3 the answer count.</summary>
    public UIText?[] CL_Q_text = new UIText?[5];
    public GameObject? Disp_Top;
    public GameObject? Left_Anchor2;
    /// <summary>Makes the rank card under its holder and fills it: flag path, rank, suffix key, name key, value, unit key, bar ratio.</summary>
    public Action<GameObject, RankCard>? Panel_Rank;
    public GameObject? _Panel_Jammer;
    /// <summary>Shown from a round's clear until the next round begins.</summary>
    public GameObject? _Clear_Banner;
    /// <summary>The question's sequence; its end signal lifts the blocker. A plain one of the same length when the scene gives none.</summary>
    public PlayableDirector? _PlayableDirector_CL_Q;
    /// <summary>The round clear's sequence, played over the blocker while the next round waits.</summary>
    public PlayableDirector? _PlayableDirector_Clear;
    public GameObject? _img_GameOver;
    public GameObject? _Panel_GameOver_BG;
    public GameObject? _Result;
    public GameObject?[] _Panel_GameContinue = [];
    public GameObject?[] array_Off_Disp_GameOver = [];
    public GameObject? _Back_to_title_Opt;
    public GameObject? _Back_to_the_Game_Opt;
    public GameObject? _Retry_Opt;
    /// <summary>Sound effects by slot name: found, big chosen, small chosen, card chosen, miss, clear, game over.</summary>
    public Action<string>? _SoundManager;
    public BGM_Manager? _BGM_Manager;
    public DecalManager? _DecalManager;
    public root_Arrow? _root_Arrow;
    public Btn_Scope2_CL? _Btn_Scope2_CL;
    public CameraManager? _CameraManager;

    /// <summary>Set by a failed table check: the scene shows one message and the way back instead of a round.</summary>
    public IReadOnlyList<ChallengeTableFault> Table_Faults { get; private set; } = [];

    public bool Is_Paused { get; private set; }

    private bool _roundCleared;
    private bool _ended;

    public bool Round_Is_Cleared => _roundCleared;

    public bool Game_Is_Over => _ended;
}
