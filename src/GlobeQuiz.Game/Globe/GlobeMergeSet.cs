namespace GlobeQuiz.Game.Globe;

/// <summary>
/// One globe that the mesh build merges ahead, and the file it writes for it: the first <paramref name="Countries"/>
/// rows of the country table, China with its alternative mesh or its own, then the land (the sea is made in code).
/// The game says which meshes make its globes, so the renderer never reads the country table.
/// </summary>
public sealed record GlobeMergeSet(string FilePath, int Countries, bool ChinaAlternative)
{
    public const string Mesh_Folder = "meshes/";
    public const string Mesh_Extension = ".gqm";
    public const string Alt_Mesh_Path = "meshes/alt/cn_tw.gqm";
    public const int Alt_Mesh_Cnt = 35;

    /// <summary>The land of no country, as the scenes load it.</summary>
    public const string Land_Path = "meshes/land.gqm";

    /// <summary>World Tour, Random and study: the 196 countries with China's alternative mesh.</summary>
    public static readonly GlobeMergeSet Rounds = new("merged/globe.gqmb", 196, ChinaAlternative: true);

    /// <summary>The timed mode and the challenge: every row with China's own mesh.</summary>
    public static readonly GlobeMergeSet AllRows = new("merged/globe-all.gqmb", CountryTable.RowCount, ChinaAlternative: false);

    /// <summary>Every merged file the mesh build writes and the game looks in, in that order.</summary>
    public static IReadOnlyList<GlobeMergeSet> Sets { get; } = [Rounds, AllRows];

    /// <summary>The mesh paths of the globe's members in order, the land last.</summary>
    public List<string> Paths(CountryTable table)
    {
        var paths = new List<string>();
        for (int id = 0; id < Math.Min(Countries, table.Count); id++)
            paths.Add(ChinaAlternative && id == Alt_Mesh_Cnt ? Alt_Mesh_Path : Mesh_Folder + table[id].ResourceName + Mesh_Extension);
        paths.Add(Land_Path);
        return paths;
    }
}
