using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.Study;

/// <summary>One entry of the study list: the country it selects, its name in the display language and its flag.</summary>
public sealed class Cell_Data_PR : ListDatum
{
    public Cell_Data_PR(int id, string name, string? flag)
    {
        Cnt_id = id;
        Name = name;
        Flag = flag;
    }

    public int Cnt_id { get; }

    public string Name { get; }

    /// <summary>The flag picture's path; null when it is missing.</summary>
    public string? Flag { get; }

    /// <summary>Kept for the row's layout; nothing reads it.</summary>
    public int Spare { get; }

    public void Set_Selected(bool selected) => SetSelected(selected);

    public bool Is_Selected() => IsSelected;
}
