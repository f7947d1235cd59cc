using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>A round's OK button on its button's object: usable once both choices are made, a press judges them.</summary>
public abstract class RoundOkButton : Component, IOkButton
{
    private UIButton? _button;

    private UIButton? Button => _button ??= GetComponent<UIButton>();

    public bool Is_Enabled => Button is { Interactable: true };

    /// <summary>Both a country and an answer are chosen.</summary>
    protected abstract bool Both_Chosen { get; }

    protected abstract void Judge();

    public void Enable_OK_Btn()
    {
        if (!Both_Chosen) return;
        if (Button is { } b) b.Interactable = true;
        World.Log.Info("OK enabled.");
    }

    public void Disable_OK_Btn()
    {
        if (Button is { } b) b.Interactable = false;
        World.Log.Info("OK disabled.");
    }

    /// <summary>The button's handler.</summary>
    public void Push_OK_Btn() => Judge();
}
