using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.Timed;

/// <summary>
/// The tappable part of a name card in the list: it shows the card's unselected or selected picture, and a tap chooses
/// the card for the answer. A cell past the end of the list answers no tap.
/// </summary>
public sealed class Panel_Button_PR : ListCellView<Panel_Cnt_PR>
{
    /// <summary>Picture 0 (unselected) and 1 (selected).</summary>
    public GameObject?[] Btn_BG_Sprite = new GameObject?[2];
    public ITimedRound? _GM_PR;

    public Study.FlagNameCell.Parts? Look;

    public void Show(int index, Panel_Cnt_PR? card)
    {
        Look?.Container.SetActive(card is not null);
        if (card is not null && Look is { } look)
        {
            look.Name.Text = card.Text;
            look.Flag.ImagePath = card.Flag;
        }
        Bind(index, card);
        if (card is null) Show_Picture(false);
    }

    public void OnPointerClick_Card()
    {
        if (Datum is not { } card) return;
        World.Log.Info($"Card {card.Panel_id}.");
        _GM_PR?.Set_Selected_Panel(card.Panel_id);
    }

    protected override void OnSelectedChanged(bool selected) => Show_Picture(selected);

    protected override void OnTapped(Panel_Cnt_PR datum) => OnPointerClick_Card();

    private void Show_Picture(bool selected)
    {
        Btn_BG_Sprite[0]?.SetActive(!selected);
        Btn_BG_Sprite[1]?.SetActive(selected);
    }
}
