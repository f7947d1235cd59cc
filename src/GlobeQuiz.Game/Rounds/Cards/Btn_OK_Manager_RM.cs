using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds.Cards;

/// <summary>Random's OK button: usable once a country and a card are both chosen; a press judges them.</summary>
public sealed class Btn_OK_Manager_RM : Component, IOkButton
{
    public ICardRound? _GM_RM;

    private UIButton? _button;

    private UIButton? Button => _button ??= GetComponent<UIButton>();

    public bool Is_Enabled => Button is { Interactable: true };

    public void Enable_OK_Btn()
    {
        if (_GM_RM is not { Selected_Country: not -1, Selected_Card: not -1 }) return;
        if (Button is { } b) b.Interactable = true;
        World.Log.Info("OK enabled.");
    }

    public void Disable_OK_Btn()
    {
        if (Button is { } b) b.Interactable = false;
        World.Log.Info("OK disabled.");
    }

    /// <summary>The button's handler.</summary>
    public void Push_OK_Btn() => _GM_RM?.Push_OK_Btn();
}
