namespace GlobeQuiz.Game.Globe;

/// <summary>One validated row of the <see cref="CountryTable"/>, its columns by name.</summary>
public sealed class CountryRow
{
    private readonly int[] _sortPositions;

    internal CountryRow(int id, string[] fields)
    {
        Id = id;
        Fields = fields;
        NameKey = fields[CountryTable.NameKeyColumn];
        PlainName = fields[CountryTable.PlainNameColumn];
        ResourceName = fields[CountryTable.ResourceNameColumn];
        Size = CountryTable.IntegerOf(fields[CountryTable.SizeColumn]);
        ZoomLevel = CountryTable.IntegerOf(fields[CountryTable.ZoomLevelColumn]);
        Region = CountryTable.IntegerOf(fields[CountryTable.RegionColumn]);
        CameraX = CountryTable.DecimalOf(fields[CountryTable.CameraXColumn]);
        CameraY = CountryTable.DecimalOf(fields[CountryTable.CameraYColumn]);
        _sortPositions = new int[CountryTable.LanguageColumns];
        for (int i = 0; i < _sortPositions.Length; i++) _sortPositions[i] = CountryTable.IntegerOf(fields[CountryTable.FirstSortColumn + i]);
    }

    public int Id { get; }

    /// <summary>The row as text, as the table's readers that index columns see it.</summary>
    public string[] Fields { get; }

    /// <summary>The string-table key of the country's name (<c>country.&lt;code&gt;</c>).</summary>
    public string NameKey { get; }

    /// <summary>The English name, for logs and as the last fallback of a missing translation.</summary>
    public string PlainName { get; }

    /// <summary>The lowercase code naming the country's mesh and flag.</summary>
    public string ResourceName { get; }

    /// <summary>2 for a large country, 1 for a small one.</summary>
    public int Size { get; }

    public int ZoomLevel { get; }

    /// <summary>1 Europe, 2 America, 3 Africa, 4 Asia and Oceania.</summary>
    public int Region { get; }

    public float CameraX { get; }

    public float CameraY { get; }

    /// <summary>The row's place in the alphabetical list of a language index.</summary>
    public int SortPosition(int languageIndex) => _sortPositions[languageIndex];
}
