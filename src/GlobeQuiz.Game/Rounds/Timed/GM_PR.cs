using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.AnswerList;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Rounds.Study;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Timed;

/// <summary>
/// The timed all-countries round in a scene of its own: all 197 countries with their names shown, a name card for
/// each in the display language's order, the time gauge, combo and score. A card chosen flies the globe to its
/// country; a tap or a search button chooses a country; OK judges the pair. Every ten found start a new stage; the
/// 197th ends the round with its bonuses, and so does the end of the time.
/// </summary>
public sealed partial class GM_PR : Component, IStudySelectionSink, ITimedRound, IAnswerRound, ITimeUpListener, INextStagePlayer
{
    public const int Cnt_Count = 197;
    public const string Big_Marker = "2";
    public const int Miss_Time = 30;
    public const float End_Delay = 4f;
    public const string Pause_Key = "Escape";

    /// <summary>The gauge's drain per second: its own, a full gauge lasts about two minutes.</summary>
    public static readonly float[] Decrease_PR = [8f];

    public int Playing_Language;
    public CountryTable? Cnt_Table;
    public List<string[]> csvData_Cnt = new();
    public MeshData?[] array_Cnt_Mesh = new MeshData?[Cnt_Count];
    public string?[] array_Cnt_Flag = new string?[Cnt_Count];
    public GameObject?[] array_Cnt_Prefab = new GameObject?[Cnt_Count];
    public Panel_Cnt_PR?[] array_Cnt_Panel = new Panel_Cnt_PR?[Cnt_Count];
    public int[] array_language_narabi = new int[Cnt_Count];
    public List<int> list_Big_Cnt = new();
    public List<int> list_Small_Cnt = new();
    public List<int> list_Seikai_Cnt = new();
    public int selected_Cnt_id { get => Choice.Country; set => Choice.Country = value; }
    public int selected_Panel_id { get => Choice.Card; set => Choice.Card = value; }
    public int _selected_Panel_id_now { get => Choice.Card_Now; set => Choice.Card_Now = value; }
    public int _selected_Panel_id_new { get => Choice.Card_New; set => Choice.Card_New = value; }
    public int Prev_Cnt_id { get => Choice.Previous; set => Choice.Previous = value; }
    public int Stage_No = 1;
    public int Miss_Count;
    public int Count_Select;
    public GameObject? Root_Globe;

    public SE_Manager? _SoundManager;
    public Camera? _Camera;
    public Func<GameObject>? Cnt_Prefab;
    public Func<GameObject>? Sea_Prefab;
    public DecalManager? _DecalManager;
    public root_Arrow? _root_Arrow;
    public Btn_Scope2_PR? _Btn_Scope2_PR;
    public Zoom_PR? _Zoom_PR;
    public TimeSlider? _TimeSlider;
    public ScoreManager? _ScoreManager;
    public ComboSlider? _ComboSlider;
    public CameraManager? _CameraManager;
    public Btn_OK_Manager? _Btn_OK_Manager;
    public NameList_PR? _NameList;
    public UIText? _Seikai_Text;
    public PlayableDirector? _PlayableDirector_NextStage;
    public GameObject? _Panel_Jammer;
    public GameObject? _img_GameOver;
    public UIText? _img_GameOver_Text;
    public GameObject? _Panel_GameOver_BG;
    public GameObject? _Result;
    public GameObject? _Back_to_title_Opt;
    public GameObject? _Back_to_the_Game_Opt;
    public GameObject? _Retry_Opt;
    public List<GameObject?> array_Off_Disp_GameOver = new();

    /// <summary>Texts of the two ends, set by the scene.</summary>
    public string Time_Up_Text = "TIME UP";
    public string Clear_Text = "All countries found!";

    private FocusHold? _focus;

    public override int ExecutionOrder => -100; // the set-up is in place before the rotator reads the pivots

    /// <summary>True once the time ran out or every country was found.</summary>
    public bool Ended { get; private set; }

    public bool Cleared { get; private set; }

    public bool Is_Paused => Pause_Menu.Shown;

    /// <summary>Esc and a lost focus open the menu only while nothing on screen must not be interrupted (a stage start).</summary>
    public bool Can_Pause => !Ended && !Is_Paused && _Panel_Jammer is not { ActiveSelf: true };

    private PauseMenu Pause_Menu =>
        new(_Panel_Jammer, _img_GameOver, array_Off_Disp_GameOver, _Back_to_title_Opt, _Back_to_the_Game_Opt, _Retry_Opt);

    public bool Can_Judge => !Ended && Choice.Both_Chosen;

    bool IAnswerRound.Accepts_Selection => !Ended;

    int IAnswerRound.Selected_Country => selected_Cnt_id;

    int IAnswerRound.Selected_Answer => selected_Panel_id;

    int IStudySelectionSink.Count_Select => Count_Select;

    public Cnt_Object_PR? Country(int id) =>
        id >= 0 && id < array_Cnt_Prefab.Length && array_Cnt_Prefab[id] is { IsDestroyed: false } obj ? obj.GetComponent<Cnt_Object_PR>() : null;

    protected override void Start()
    {
        selected_Cnt_id = -1;
        selected_Panel_id = -1;
        Root_Globe = World.Find(RoundTags.Root_Globe);
        // This round owns its gauge: its own drain, and its time-up ends this round.
        _TimeSlider?.Set_Round(this, Decrease_PR, 0);
        if (_ScoreManager is not null) _ScoreManager.Continue_kaisu = 0;
        Miss_Count = 0;
        list_Seikai_Cnt.Clear();
        GlobeBuild.Language_Of(Localize_Util.Get_Language_Key(), ref Playing_Language);
        Cnt_Table = CountryTable.Of(World);
        csvData_Cnt = Cnt_Table?.Fields ?? new List<string[]>();
        if (Cnt_Table is not { } table)
        {
            World.Log.Error($"The globe stays empty: {CountryTable.LoadErrorOf(World)}");
            return;
        }
        Create_Sea();
        if (Root_Globe is not null && Cnt_Prefab is not null)
            StudyGlobe.Build_Countries(World, table, Cnt_Count, Cnt_Prefab, Root_Globe, array_Cnt_Prefab, array_Cnt_Mesh, this);
        GlobeBuild.Fill_Zoom_Targets(_Zoom_PR, table, Cnt_Count);
        _DecalManager?.Clear_Decal_GameMode();
        _DecalManager?.Set_Language(Playing_Language);
        Create_Name_Panels(table);
        Set_Big_Cnt(table);
        Set_Small_Cnt(table);
        Show_All_Decals();
        Update_Seikai_Su();
    }

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is not { } input) return;
        if (input.KeysPressed.Contains(Pause_Key) && !Ended)
        {
            if (Is_Paused) Back_to_the_Game();
            else if (Can_Pause) Pause();
        }
        // Made once: a step makes no delegates.
        _focus ??= new FocusHold(() => Can_Pause, Pause, () => Is_Paused);
        _focus.Update(input, !Ended, _TimeSlider, _ComboSlider);
    }

    public void Create_Sea() => GlobeBuild.Create_Sea(Root_Globe, Sea_Prefab);

    /// <summary>A card for every country, all 197 in the language's order (no position left out).</summary>
    public void Create_Name_Panels(CountryTable table)
    {
        StudyGlobe.Load_Flags(World, table, array_Cnt_Flag);
        int n = Math.Min(Cnt_Count, table.Count);
        for (int id = 0; id < n; id++)
        {
            var card = new Panel_Cnt_PR(id, table[id].NameKey);
            card.Set_Panel(() => Localize_Util.Get_Localized_String(card.Panel_name), array_Cnt_Flag[id]);
            array_Cnt_Panel[id] = card;
            array_language_narabi[id] = table[id].SortPosition(Playing_Language);
        }
        if (_NameList is null) return;
        foreach (int id in StudyGlobe.Language_Order(array_language_narabi[..n], n, -1)) _NameList.Add(array_Cnt_Panel[id]!);
        _NameList.Reload();
    }

    public void Set_Big_Cnt(CountryTable table)
    {
        int n = Math.Min(Cnt_Count, table.Count);
        for (int id = 0; id < n; id++)
            if (table[id].Fields[CountryTable.SizeColumn] == Big_Marker) list_Big_Cnt.Add(id);
        foreach (int id in list_Big_Cnt) _Btn_Scope2_PR?.Add_Big_Cnt(id);
    }

    public void Set_Small_Cnt(CountryTable table)
    {
        int n = Math.Min(Cnt_Count, table.Count);
        for (int id = 0; id < n; id++)
            if (table[id].Fields[CountryTable.SizeColumn] != Big_Marker) list_Small_Cnt.Add(id);
        foreach (int id in list_Small_Cnt) _Btn_Scope2_PR?.Add_Small_Cnt(id);
    }

    public void Show_All_Decals()
    {
        for (int i = 0; i < Cnt_Count; i++) _DecalManager?.Replay_Decal(i);
    }

    public void Update_Seikai_Su()
    {
        if (_Seikai_Text is not null) _Seikai_Text.Text = list_Seikai_Cnt.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
