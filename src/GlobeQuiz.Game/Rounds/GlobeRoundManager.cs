using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// What the World Tour and Random round managers share: the country table, the globe built from it, the current
/// selection, the judging, the stages, the end with its bonuses, trophies and EXP, the continue, the pause and the
/// routes. The manager holds the round's state and its flow; the work itself is done by a few small classes it owns
/// (<see cref="GlobeRoundBuilder"/>, <see cref="GlobeRoundJudge"/>, <see cref="GlobeRoundEnd"/>,
/// <see cref="GlobeRoundRoutes"/>, <see cref="GlobeRoundPause"/>). Each mode gives the steps in which it differs (the
/// questions, the trophies, the high-score cell, its HUD, World Tour's region filter).
/// </summary>
public abstract partial class GlobeRoundManager : Component, IRemainingCountries, IFoundCount, ICountrySelectionSink, IRoundResult, ITimeUpListener
{
    /// <summary>Slots of the arrays indexed by country id (the table's 197 rows).</summary>
    public const int Slot_Count = 197;
    public const string Cnt_Table_Path = CountryTable.Path;
    public const string Flag_Folder = "flags/";
    public const string Flag_Extension = ".png";
    public const string Alt_Mesh_Path = GlobeMergeSet.Alt_Mesh_Path;
    public const int Alt_Mesh_Cnt = GlobeMergeSet.Alt_Mesh_Cnt;
    public const string Max_Seikai_Prefix = Panels.Result_Stats.Stats_Max_Prefix;

    public int ChiSW = 1;
    public int Cnt_Length = 196;
    public int Playing_Language;
    public int Narabi_Skip;

    /// <summary>The world's country table, and its rows as text for the readers that index columns.</summary>
    public CountryTable? Cnt_Table;
    public List<string[]> csvData_Cnt = new();

    public MeshData?[] array_Cnt_Mesh = new MeshData?[Slot_Count];
    public GameObject?[] array_Cnt_Prefab = new GameObject?[Slot_Count];
    public List<int> list_Big_Cnt = new();
    public List<int> list_Small_Cnt = new();
    public List<int> list_nokori_Big = new();
    public List<int> list_nokori_Small = new();
    public List<int> list_Seikai_Cnt = new();
    public int Cnt_Max_No;
    public UIText? _Max_seikai;

    /// <summary>Countries that take part in the round (tappable); the others are only shown.</summary>
    public bool[] array_In_Round = new bool[Slot_Count];

    public GameObject? Root_Yaw;
    public GameObject? Root_Globe;
    public GameObject? Root_Pitch;
    public GameObject? root_Equator;
    public Func<GameObject>? Sea_Prefab;
    public Func<GameObject>? Cnt_Prefab;

    /// <summary>Found colours; entries 0..20 are drawn from.</summary>
    public ColorF[] Array_Cnt_Color = new ColorF[40];

    public int Stage_No = 1;
    public int GameClear;
    public int sEXP;
    public int Miss_Count;

    public Camera? _Camera;
    public DecalManager? _DecalManager;
    public root_Arrow? _root_Arrow;
    public BGM_Manager? _BGM_Manager;
    public SE_Manager? _SE_Manager;
    public Cloud_Move[] _Cloud_Move = [];

    // The pieces of work this manager hands out, each given the manager; the methods above keep their names as calls into them.
    private GlobeRoundBuilder Builder => field ??= new GlobeRoundBuilder(this);

    private GlobeRoundJudge Judge => field ??= new GlobeRoundJudge(this);

    private GlobeRoundEnd End => field ??= new GlobeRoundEnd(this);

    internal GlobeRoundRoutes Routes => field ??= new GlobeRoundRoutes(this);

    private GlobeRoundPause Pauses => field ??= new GlobeRoundPause(this);

    List<int> IRemainingCountries.list_nokori_Big => list_nokori_Big;

    List<int> IRemainingCountries.list_nokori_Small => list_nokori_Small;

    public int Found_Count => list_Seikai_Cnt.Count;

    ColorF[] ICountrySelectionSink.Array_Cnt_Color => Array_Cnt_Color;

    int IRoundResult.Stage_No => Stage_No;

    int IRoundResult.Cnt_Max_No => Cnt_Max_No;

    int IRoundResult.sEXP => sEXP;

    /// <summary>Whether a clear without a continue at this level (and area) leads to the special clear scene.</summary>
    public abstract bool Earns_Special_Clear { get; }

    public bool Is_In_Round(int id) => id >= 0 && id < array_In_Round.Length && array_In_Round[id];

    /// <summary>False once the country table was refused; the build steps then leave the globe empty.</summary>
    public bool Table_Ready { get; private set; }

    /// <summary>The music slot of this mode.</summary>
    protected abstract int Round_BGM_Slot { get; }

    /// <summary>Whether the country of this row takes part in the round.</summary>
    protected internal virtual bool Is_In_Play_Area(CountryRow row) => true;

    /// <summary>Hands a big country to this mode's scope cycler.</summary>
    protected internal abstract void Add_Scope_Big(int id);

    protected internal abstract void Add_Scope_Small(int id);

    /// <summary>The country component in slot id, or null.</summary>
    public Cnt_Object? Country(int id) =>
        id >= 0 && id < array_Cnt_Prefab.Length && array_Cnt_Prefab[id] is { IsDestroyed: false } obj ? obj.GetComponent<Cnt_Object>() : null;

    /// <summary>A country was chosen on the globe, by a scope button or by the arrow search.</summary>
    public void Set_Selected_Cnt(int id) => Choice.Set_Selected_Cnt(id);

    public void Play_Round_BGM() => _BGM_Manager?.Play_BGM_Clip(Round_BGM_Slot);

    public void Enable_Highlights()
    {
        for (int i = 0; i < array_Cnt_Prefab.Length - 1; i++) Country(i)?.Enable_Highlight();
    }

    public void Reset_Clouds()
    {
        foreach (var cloud in _Cloud_Move) cloud?.Reset_Jitter();
    }

    /// <summary>Every continue panel off, the HUD hidden under the panels and the mode's HUD roots on.</summary>
    protected void Init_Round_UI() => Routes.Init_Round_UI();
}
