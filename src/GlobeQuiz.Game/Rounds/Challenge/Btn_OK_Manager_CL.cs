using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The challenge's OK button: pressable only while a country and a card are both chosen.</summary>
public sealed class Btn_OK_Manager_CL : Component
{
    public GM_CL? _GM_CL;
    public UIButton? _Button;

    public bool Is_Pressable { get; private set; }

    protected override void Awake()
    {
        _Button ??= GetComponent<UIButton>();
        Disable_OK_Btn();
    }

    public void Push_OK_Btn()
    {
        if (Is_Pressable) _GM_CL?.Push_OK_Btn();
    }

    public void Enable_OK_Btn()
    {
        if (_GM_CL is null || _GM_CL.selected_Cnt_id == -1 || _GM_CL.selected_Panel_id == -1) return;
        Set(true);
    }

    public void Disable_OK_Btn() => Set(false);

    private void Set(bool pressable)
    {
        Is_Pressable = pressable;
        if (_Button is not null) _Button.Interactable = pressable;
    }
}
