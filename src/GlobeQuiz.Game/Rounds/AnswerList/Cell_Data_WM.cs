using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.AnswerList;

/// <summary>One entry of the answer list: the country it answers, its localised name and its flag.</summary>
public sealed class Cell_Data_WM : ListDatum
{
    public Cell_Data_WM(int id, string name, string? flag)
    {
        Cnt_ID = id;
        Name = name;
        Flag = flag;
    }

    public string Text1 { get; } = "";

    public int Cnt_ID { get; }

    public string Name { get; }

    public string Text2 { get; } = "";

    public string? Flag { get; }

    public string? Image2 { get; }

    public int Spare { get; }

    public void Set_Selected(bool selected) => SetSelected(selected);

    public bool Is_Selected() => IsSelected;
}
