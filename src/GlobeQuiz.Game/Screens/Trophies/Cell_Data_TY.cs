using GlobeQuiz.Engine.UI.Lists;

namespace GlobeQuiz.Game.Screens.Trophies;

/// <summary>One trophy of the grid: its texts and pictures as the screen shows them, its status code and stars.</summary>
public sealed class Cell_Data_TY : ListDatum
{
    /// <param name="name">Makes the name in the display language each time it shows; so does <paramref name="condition"/>.</param>
    public Cell_Data_TY(Func<string> name, Func<string> condition, string? picture, string? starPicture, int status, int stars)
    {
        _name = name;
        _condition = condition;
        Picture = picture;
        StarPicture = starPicture;
        Status = status;
        Stars = stars;
    }

    private readonly Func<string> _name;
    private readonly Func<string> _condition;

    public string Name => _name();

    public string Condition => _condition();

    /// <summary>The trophy's picture path; null when it is missing.</summary>
    public string? Picture { get; }

    /// <summary>The picture of its star count; null for a count outside 1..5.</summary>
    public string? StarPicture { get; }

    /// <summary>Kept for the row's layout; nothing shows it.</summary>
    public string? SpareImage { get; }

    /// <summary>The status code of the trophy table (0, 1, 2 not earned; 3 new; 4 seen).</summary>
    public int Status { get; }

    public int Stars { get; }

    public void Set_Selected(bool selected) => SetSelected(selected);

    public bool Is_Selected() => IsSelected;
}
