using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.AnswerList;

/// <summary>One entry of the answer list: the country it answers, its localised name and its flag.</summary>
public sealed class Cell_Data_WM : ListDatum
{
    /// <param name="name">Makes the name in the display language, each time a row shows it.</param>
    public Cell_Data_WM(int id, Func<string> name, string? flag)
    {
        Cnt_ID = id;
        _name = name;
        Flag = flag;
    }

    public string Text1 { get; } = "";

    public int Cnt_ID { get; }

    private readonly Func<string> _name;

    public string Name => _name();

    public string Text2 { get; } = "";

    public string? Flag { get; }

    public string? Image2 { get; }

    public int Spare { get; }

    public void Set_Selected(bool selected) => SetSelected(selected);

    public bool Is_Selected() => IsSelected;
}
