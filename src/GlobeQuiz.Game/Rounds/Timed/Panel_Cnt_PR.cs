using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Rounds.Timed;

/// <summary>
/// One name card of the timed mode: the country it names, its name key and flag. Its selected flag is the card's
/// selected picture, which the cell that shows it follows.
/// </summary>
public sealed class Panel_Cnt_PR : ListDatum
{
    public Panel_Cnt_PR(int id, string nameKey)
    {
        Panel_id = id;
        Panel_name = nameKey;
    }

    public int Panel_id { get; }

    /// <summary>The country's name key in the string tables.</summary>
    public string Panel_name { get; }

    /// <summary>The name in the display language, set by <see cref="Set_Panel"/>.</summary>
    public string Text => _text();

    public string? Flag { get; private set; }

    /// <summary>The card was tapped (and so shows its selected picture).</summary>
    public bool Panel_selected => IsSelected;

    private Func<string> _text = () => "";

    public void Set_Panel(string text, string? flag) => Set_Panel(() => text, flag);

    /// <summary>The name is made in the display language each time its row shows it.</summary>
    public void Set_Panel(Func<string> text, string? flag)
    {
        _text = text;
        Flag = flag;
    }

    public void Select_Panel() => SetSelected(true);

    /// <summary>Back to the unselected picture.</summary>
    public void Reset_Panel_Sprite() => SetSelected(false);
}
