using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The challenge's OK button: pressable only while a country and a card are both chosen.</summary>
public sealed class Btn_OK_Manager_CL : RoundOkButton
{
    public GM_CL? _GM_CL;

    public bool Is_Pressable => Is_Enabled;

    protected override bool Both_Chosen => _GM_CL is { selected_Cnt_id: not -1, selected_Panel_id: not -1 };

    protected override void Judge() => _GM_CL?.Push_OK_Btn();
}
