namespace GlobeQuiz.Game.Globe;

/// <summary>A world's one reading of the country table: the table, or why there is none.</summary>
internal sealed class CountryTableLoad
{
    public CountryTable? Table { get; set; }

    public string? Error { get; set; }
}
