using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.Timed;

/// <summary>A row of the timed mode's name list: one card.</summary>
public sealed class Row_Panel_PR : ListRowView
{
    public Panel_Button_PR? Card;

    protected override void OnRecycled() => Card?.Unbind();
}
