using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.Study;

/// <summary>One entry of the study list: the country it selects, its name in the display language and its flag.</summary>
public sealed class Cell_Data_PR : ListDatum
{
    /// <param name="name">Makes the name in the display language, each time a row shows it.</param>
    public Cell_Data_PR(int id, Func<string> name, string? flag)
    {
        Cnt_id = id;
        _name = name;
        Flag = flag;
    }

    public int Cnt_id { get; }

    private readonly Func<string> _name;

    public string Name => _name();

    /// <summary>The flag picture's path; null when it is missing.</summary>
    public string? Flag { get; }

    /// <summary>Kept for the row's layout; nothing reads it.</summary>
    public int Spare { get; }

    public void Set_Selected(bool selected) => SetSelected(selected);

    public bool Is_Selected() => IsSelected;
}
