using System.Globalization;
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Study;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// The study and review round: the whole globe beside a list of countries. Choosing an entry selects its country,
/// flies the globe there and pops its name; a tap on the globe shows or hides a name; the search buttons step through
/// the nearest countries. The whole world (area 0) lists every country in the language's order; the review (area 100)
/// lists the missed countries in the order they were missed. Untimed, unscored and without an end: the way back leads
/// to the title.
/// </summary>
public sealed class GM_PR2 : Component, IStudySelectionSink, IStudyList, IRoundRules
{
    public const int Slot_Count = 197;
    public const string Pause_Key = "Escape";
    public const float Left_Anchor_Scale = 0.95f;
    public const float Left_Anchor_Lift = 30f;
    public const string Result_Prefix = "";

    public int ChiSW = 1;
    public int Cnt_Length = 196;
    public int Playing_Language;
    public int Narabi_Skip;
    public int Count_Select;
    public int selected_Cnt_id { get => Choice.Country; set => Choice.Country = value; }

    /// <summary>None (-1) until the first selection, so the first country chosen is never deselected as the previous one.</summary>
    public int Prev_Cnt_id { get => Choice.Previous; set => Choice.Previous = value; }

    public int Cnt_Max_No;
    public GameObject?[] array_Cnt_Prefab = new GameObject?[Slot_Count];
    public MeshData?[] array_Cnt_Mesh = new MeshData?[Slot_Count];
    public string?[] array_Cnt_Flag = new string?[Slot_Count];
    public int[] array_language_narabi = new int[Slot_Count];
    public List<int> list_Big_Cnt = new();
    public List<int> list_Small_Cnt = new();
    public CountryTable? Cnt_Table;
    public List<string[]> csvData_Cnt = new();
    public GameObject? Root_Yaw;
    public GameObject? Root_Globe;
    public GameObject? Root_Pitch;

    public Controller_PR? _Controller_PR;
    public BGM_Manager? _BGM_Manager;
    public SE_Manager? _SE_Manager;
    public Func<GameObject>? Cnt_Prefab;
    public Func<GameObject>? Sea_Prefab;
    public GameObject? root_Equator;
    public DecalManager? _DecalManager;
    public root_Arrow? _root_Arrow;
    public Btn_Scope3_PR? _Btn_Scope;
    public Zoom? _Zoom;
    public List<GameObject?> _UI_PR = new();
    public GameObject? _UI_Left_Anchor;

    // Panels for the scene's handlers; this mode itself shows none of them.
    public GameObject? _Panel_GameOver_BG;
    public GameObject? _img_GameOver;
    public GameObject? _Result;
    public UIText? _Result_Cnt_Max;
    public GameObject? _Back_to_title_Opt;
    public GameObject? _Back_to_the_Game_Opt;
    public GameObject? _Retry_Opt;
    public List<GameObject?> array_Off_Disp_GameOver = new();
    public GameObject? _Panel_Jammer;

    /// <summary>The study music slot.</summary>
    public const int BGM_Slot = 2;

    public override int ExecutionOrder => -100; // the set-up turns the pivots before the rotator reads them

    int IStudySelectionSink.Count_Select => Count_Select;

    public bool Is_Review => Load_Save.Playing_Area == GameModes.ReviewArea;

    public Cnt_Object_PR? Country(int id) =>
        id >= 0 && id < array_Cnt_Prefab.Length && array_Cnt_Prefab[id] is { IsDestroyed: false } obj ? obj.GetComponent<Cnt_Object_PR>() : null;

    protected override void Start()
    {
        Count_Select = 0;
        selected_Cnt_id = -1;
        Prev_Cnt_id = -1;
        Root_Yaw = World.Find(RoundTags.Root_Yaw);
        Root_Globe = World.Find(RoundTags.Root_Globe);
        Root_Pitch = World.Find(RoundTags.Root_Pitch);
        Set_UI_PR();
        Set_Playing_Language();
        Start_BGM();
        Load_Cnt_Table();
        Create_Sea();
        root_Equator?.SetActive(Load_Save.Disp_Equator == 1);
        Create_Globe();
        if (Cnt_Table is not null) GlobeBuild.Fill_Zoom_Targets(_Zoom, Cnt_Table, Cnt_Length);
        _DecalManager?.Set_Language(Playing_Language);
        if (_DecalManager is not null) _DecalManager.Names_Return = true;
        Create_Study_List();
        Set_Start_Angle();
        Enable_All_Highlights();
    }

    public void Start_BGM() => _BGM_Manager?.Play_BGM_Clip(BGM_Slot);

    public void Enable_All_Highlights()
    {
        for (int i = 0; i < Cnt_Length; i++) Country(i)?.Enable_Highlight();
    }

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is { } input && input.KeysPressed.Contains(Pause_Key)) Pause();
    }

    public void Set_UI_PR()
    {
        foreach (var obj in _UI_PR) obj?.SetActive(true);
        if (_UI_Left_Anchor is null) return;
        _UI_Left_Anchor.Transform.LocalScale = new Vector3(Left_Anchor_Scale, Left_Anchor_Scale, 1f);
        var rect = _UI_Left_Anchor.Rect();
        rect.AnchoredPosition += new Vector2(0f, Left_Anchor_Lift);
    }

    public void Set_Playing_Language()
    {
        if (GlobeBuild.Language_Of(Localize_Util.Get_Language_Key(), ref Playing_Language))
            Narabi_Skip = GlobeRoundManager.Narabi_Skip_Table[Playing_Language];
    }

    /// <summary>Takes the world's country table; a missing or malformed one is reported and leaves the globe and list empty.</summary>
    public void Load_Cnt_Table()
    {
        Cnt_Table = CountryTable.Of(World);
        csvData_Cnt = Cnt_Table?.Fields ?? new List<string[]>();
        if (Cnt_Table is null) World.Log.Error($"The globe stays empty: {CountryTable.LoadErrorOf(World)}");
    }

    public void Create_Sea() => GlobeBuild.Create_Sea(Root_Globe, Sea_Prefab);

    /// <summary>Every country 0..195, tappable, in the world and in the review alike; the big and small ones go to the search.</summary>
    public void Create_Globe()
    {
        if (Cnt_Table is not { } table || Root_Globe is null || Cnt_Prefab is null) return;
        StudyGlobe.Build_Countries(World, table, Cnt_Length, Cnt_Prefab, Root_Globe, array_Cnt_Prefab, array_Cnt_Mesh, this);
        int n = Math.Min(Cnt_Length, table.Count);
        for (int i = 0; i < n; i++) (table[i].Size >= 2 ? list_Big_Cnt : list_Small_Cnt).Add(i);
        Cnt_Max_No = n;
        if (ChiSW == 1 && GlobeRoundManager.Alt_Mesh_Cnt < n)
            if (World.Resources.Load<MeshData>(GlobeRoundManager.Alt_Mesh_Path) is { } alt) GlobeBuild.Set_Mesh(array_Cnt_Prefab[GlobeRoundManager.Alt_Mesh_Cnt], alt);
        foreach (int id in list_Big_Cnt) _Btn_Scope?.Add_Big_Cnt(id);
        foreach (int id in list_Small_Cnt) _Btn_Scope?.Add_Small_Cnt(id);
    }

    /// <summary>
    /// The world in the language's order without the skipped position, or the review's missed countries as they were
    /// stored (duplicates included). Only countries with a globe object are listed.
    /// </summary>
    public void Create_Study_List()
    {
        if (Cnt_Table is not { } table || _Controller_PR is null) return;
        StudyGlobe.Load_Flags(World, table, array_Cnt_Flag);
        int rows = Math.Min(table.Count, Slot_Count);
        for (int i = 0; i < rows; i++) array_language_narabi[i] = table[i].SortPosition(Playing_Language);
        IEnumerable<int> ids = Is_Review
            ? Load_Save.list_fuSeikai_Cnt
            : StudyGlobe.Language_Order(array_language_narabi[..rows], ChiSW == 1 ? rows : Cnt_Length, ChiSW == 1 ? Narabi_Skip : -1);
        foreach (int id in ids)
        {
            if (Country(id) is null)
            {
                World.Log.Warning($"Study list: country {id} has no place on the globe; it is not listed.");
                continue;
            }
            World.Log.Info($"Study list: {table[id].PlainName}.");
            var key = table[id].NameKey;
            _Controller_PR.Add_Cell(id, () => Localize_Util.Get_Localized_String(key), array_Cnt_Flag[id]);
        }
    }

    /// <summary>The whole world faces its start view; the review keeps the scene's own.</summary>
    public void Set_Start_Angle()
    {
        if (Load_Save.Playing_Area != 0 || Root_Yaw is null || Root_Pitch is null) return;
        var (yaw, pitch) = GlobeRoundManager.Start_Angles[0];
        Root_Yaw.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Root_Pitch.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);
    }

    private RoundChoice? _choice;

    /// <summary>The choice every mode shares; the study has countries to choose but no cards and no judging.</summary>
    public RoundChoice Choice => _choice ??= new RoundChoice(this);

    /// <summary>A country was selected (by the list or a search button): its arrow and name, the previous one's taken away.</summary>
    public void Set_Selected_Cnt(int id) => Choice.Set_Selected_Cnt(id);

    bool IRoundRules.Accepts_Choice => true;

    bool IRoundRules.Is_Found(int id) => false;

    bool IRoundRules.Is_Small(int id) => list_Small_Cnt.Contains(id);

    CountryObject? IRoundRules.Country(int id) => Country(id);

    root_Arrow? IRoundRules.Arrows => _root_Arrow;

    IOkButton? IRoundRules.Ok => null;

    /// <summary>Every selection plays the search sound, big country or small.</summary>
    void IRoundRules.Play(ChoiceSound sound) => _SE_Manager?.Play(_SE_Manager.SE_serch);

    /// <summary>The chosen country's name pops up.</summary>
    void IRoundRules.Country_Chosen(int id)
    {
        Count_Select += 1;
        _DecalManager?.Replay_Decal(id);
    }

    void IRoundRules.Card_Chosen(int previous, int id)
    {
    }

    void IRoundRules.Right_Answer(int id)
    {
    }

    void IRoundRules.Wrong_Answer()
    {
    }

    public void Touch_Cnt_Effect(int id)
    {
        _DecalManager?.Replay_Decal(id);
        _DecalManager?.Break_Effect(id);
        _SE_Manager?.Play(_SE_Manager.SE1);
    }

    public void Hide_Cnt_Decal(int id) => _DecalManager?.Hide(id);

    public bool Is_Name_Shown(int id) => _DecalManager?.Is_Shown(id) ?? false;

    public void Zoom_to_Cnt(int id) => _Btn_Scope?.Select_and_Zoom_Cnt(id);

    /// <summary>In this mode the pause control leads straight back to the title.</summary>
    public void Pause() => World.Scenes.LoadScene(SceneNames.Title);

    public void Back_to_the_Game()
    {
        _img_GameOver?.SetActive(false);
        _Panel_Jammer?.SetActive(false);
        Show_Off_Disp(true);
        Show_Options(false);
    }

    public void Restart_Opt()
    {
        _Panel_Jammer?.SetActive(false);
        Show_Off_Disp(true);
        Show_Options(false);
        RetryScene.Load(World, SceneNames.Play);
    }

    public void GameOver_02()
    {
        _Panel_GameOver_BG?.SetActive(true);
        _Result?.SetActive(true);
    }

    public void GameClear_02()
    {
        _Result?.SetActive(true);
        if (_Result_Cnt_Max is not null) _Result_Cnt_Max.Text = Result_Prefix + Cnt_Max_No.ToString(CultureInfo.InvariantCulture);
    }

    public void NextStage_Event_End() => _Panel_Jammer?.SetActive(false);

    private void Show_Off_Disp(bool shown) => PausePanels.Show(shown, array_Off_Disp_GameOver);

    private void Show_Options(bool shown) => PausePanels.Show(shown, _Back_to_title_Opt, _Back_to_the_Game_Opt, _Retry_Opt);
}
