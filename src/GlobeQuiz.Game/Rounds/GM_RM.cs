using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Globe.Motion;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The Random round manager: all 196 countries, asked in a shuffled order on a stack of cards.</summary>
public sealed partial class GM_RM : GlobeRoundManager
{
    public Btn_Scope_RM? _Btn_Scope;
    public Zoom_RM? _Zoom_RM;

    protected override int Round_BGM_Slot => 1;

    protected override void Add_Scope_Big(int id) => _Btn_Scope?.Add_Big_Cnt(id);

    protected override void Add_Scope_Small(int id) => _Btn_Scope?.Add_Small_Cnt(id);
}
