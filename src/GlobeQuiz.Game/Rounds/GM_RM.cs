using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.Cards;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.Screens.Ads;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// The Random round manager: all 196 countries, asked in a shuffled order on a stack of up to seven cards, judged on
/// OK, ten found to a stage, ended by the time gauge or by the last country. The scene sets the references below.
/// </summary>
public sealed partial class GM_RM : GlobeRoundManager, ICardRound
{
    public const string Flag_hatena_Path = "ui/cards/flag_hatena.png";

    public Btn_Scope_RM? _Btn_Scope;
    public Zoom_RM? _Zoom_RM;

    // The shuffled question order and the card stack (index 0 is the bottom slot).
    public List<int> Cnt_nokori = new();
    public int Cnt_nokori_No;
    public List<Panel_Cnt_RM> List_Disp_Panel = new();
    public Func<GameObject>? _Panel;
    public GameObject? _root_Panel_RM;
    public string?[] Flag = new string?[Slot_Count];
    public string Flag_hatena = Flag_hatena_Path;
    public int YYY;
    public int yotei_Remove_Panel;

    public List<GameObject?> _UI_RM = new();
    public Btn_OK_Manager_RM? _Btn_OK_Manager_RM;

    protected override int Round_BGM_Slot => 1;

    /// <summary>At Normal or above.</summary>
    public override bool Earns_Special_Clear => State.Load_Save.GameLevel_RM >= Panels.GetEXP_Panel.SpecialClearLevel;

    int ICardRound.Selected_Country => selected_Cnt_id;

    int ICardRound.Selected_Card => selected_Panel_id;

    string?[] ICardRound.Flag => Flag;

    void ICardRound.Card_Answered(int slot, int id)
    {
        YYY = slot;
        yotei_Remove_Panel = id;
        Remove_Answered_Panel();
    }

    protected internal override void Add_Scope_Big(int id) => _Btn_Scope?.Add_Big_Cnt(id);

    protected internal override void Add_Scope_Small(int id) => _Btn_Scope?.Add_Small_Cnt(id);
}
