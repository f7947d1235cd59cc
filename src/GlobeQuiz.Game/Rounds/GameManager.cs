using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.AnswerList;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The World Tour round manager: the countries of one region, or of the whole world, answered in any order.</summary>
public sealed partial class GameManager : GlobeRoundManager, IAnswerRound
{

    public Btn_Scope_WM? _Btn_Scope;
    public Zoom? _Zoom;

    /// <summary>Flag image paths by country id; null where the flag is missing.</summary>
    public string?[] array_Cnt_Flag = new string?[Slot_Count];

    public Controller_WM? _Controller_WM;

    public int[] array_language_narabi = new int[Slot_Count];
    public List<int> list_fuSeikai_Cnt = new();

    /// <summary>The countries of the answer list, in the display language's order.</summary>
    public List<int> list_Answer_Cnt = new();

    protected override int Round_BGM_Slot => 0;

    int IAnswerRound.Selected_Country => selected_Cnt_id;

    int IAnswerRound.Selected_Answer => selected_Panel_id;

    /// <summary>At Normal or above, of the whole world only.</summary>
    public override bool Earns_Special_Clear =>
        State.Load_Save.GameLevel_WM >= Rounds.Panels.GetEXP_Panel.SpecialClearLevel && State.Load_Save.Playing_Area == 0;

    protected internal override void Add_Scope_Big(int id) => _Btn_Scope?.Add_Big_Cnt(id);

    protected internal override void Add_Scope_Small(int id) => _Btn_Scope?.Add_Small_Cnt(id);

    protected internal override bool Is_In_Play_Area(Globe.CountryRow row) =>
        State.Load_Save.Playing_Area == 0 || row.Region == State.Load_Save.Playing_Area;
}
