using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds.AnswerList;

/// <summary>World Tour's OK button: usable once a country and an answer are both chosen; a press judges them.</summary>
public sealed class Btn_OK_Manager : Component, IOkButton
{
    public IAnswerRound? _GameManager;

    private UIButton? _button;

    private UIButton? Button => _button ??= GetComponent<UIButton>();

    public bool Is_Enabled => Button is { Interactable: true };

    public void Enable_OK_Btn()
    {
        if (_GameManager is not { Selected_Country: not -1, Selected_Answer: not -1 }) return;
        if (Button is { } b) b.Interactable = true;
        World.Log.Info("OK enabled.");
    }

    public void Disable_OK_Btn()
    {
        if (Button is { } b) b.Interactable = false;
        World.Log.Info("OK disabled.");
    }

    /// <summary>The button's handler.</summary>
    public void Push_OK_Btn() => _GameManager?.Push_OK_Btn();
}
