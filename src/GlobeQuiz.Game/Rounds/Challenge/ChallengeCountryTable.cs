namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>
/// The columns of the country table that the challenge reads, over all 197 rows. Read here on its own until the
/// shared country table reader is typed.
/// </summary>
public sealed class ChallengeCountryTable(IReadOnlyList<string[]> rows)
{
    public const string Name = "Country table";
    public const int NameKeyColumn = 0;
    public const int CodeColumn = 2;
    public const int SizeColumn = 4;
    public const int ZoomColumn = 5;
    public const int CameraXColumn = 7;
    public const int CameraYColumn = 8;
    public const int FirstSortColumn = 9;
    public const int FieldCount = FirstSortColumn + ChallengeRules.LanguageCount;
    /// <summary>The size class that marks a big country.</summary>
    public const string BigMarker = "2";

    public IReadOnlyList<string[]> Rows { get; } = rows;

    public string NameKey(int id) => ChallengeCsv.Cell(Rows, id, NameKeyColumn) ?? "";

    public string Code(int id) => ChallengeCsv.Cell(Rows, id, CodeColumn) ?? "";

    public bool IsBig(int id) => ChallengeCsv.Cell(Rows, id, SizeColumn) == BigMarker;

    public int ZoomLevel(int id) => ChallengeCsv.Int(Rows, id, ZoomColumn);

    public float CameraX(int id) => Decimal(id, CameraXColumn);

    public float CameraY(int id) => Decimal(id, CameraYColumn);

    /// <summary>Sort position of the row in the list of the given language index.</summary>
    public int SortPosition(int id, int language) => ChallengeCsv.Int(Rows, id, FirstSortColumn + language);

    private float Decimal(int id, int column) =>
        ChallengeCsv.TryDecimal(ChallengeCsv.Cell(Rows, id, column), out float v) ? v : 0f;
}
