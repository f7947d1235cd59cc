using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.Timed;

/// <summary>
/// The name-list container of the timed mode: the cards still to answer in the display language's order, one a row.
/// A found country's card leaves the list; the list stays where the player had scrolled it.
/// </summary>
public sealed class NameList_PR : Component, IListDataSource
{
    public const string Object_Name = "NameList_PR";
    public const float Row_Size = 64f;

    public readonly List<Panel_Cnt_PR> cards = new();
    public ListView? scroller;
    public Func<GameObject, Row_Panel_PR>? rowPrefab;

    protected override void Awake()
    {
        if (scroller is not null) scroller.DataSource = this;
    }

    /// <summary>Puts a card last in the list.</summary>
    public void Add(Panel_Cnt_PR card) => cards.Add(card);

    public void Reload() => scroller?.ReloadData(0f);

    /// <summary>Takes a card out of the list (it is not destroyed).</summary>
    public void Detach(Panel_Cnt_PR card)
    {
        float at = scroller?.NormalizedPosition ?? 0f;
        card.Reset_Panel_Sprite();
        if (cards.Remove(card)) scroller?.ReloadData(at);
    }

    public int GetRowCount(ListView list) => cards.Count;

    public float GetRowSize(ListView list, int row) => Row_Size;

    public ListRowView GetRowView(ListView list, int row)
    {
        var view = list.TakeRowView(rowPrefab!);
        view.Card?.Show(row, row < cards.Count ? cards[row] : null);
        return view;
    }
}
