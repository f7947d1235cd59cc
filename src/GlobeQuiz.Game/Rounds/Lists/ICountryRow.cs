using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.Lists;

/// <summary>A row of a country list: cell i shows entry first + i, or none past the end of the list.</summary>
public interface ICountryRow<TData, TCell> where TData : ListDatum where TCell : ListCellView<TData>
{
    void Set_Row(IReadOnlyList<TData> data, int first, Action<TCell?> handler);
}
