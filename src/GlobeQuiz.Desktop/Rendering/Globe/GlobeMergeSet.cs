namespace GlobeQuiz.Desktop.Rendering.Globe;

/// <summary>
/// One globe that the mesh build merges ahead, and the file it writes for it: the first <paramref name="Countries"/>
/// rows of the country table, China with its alternative mesh or its own, then the land and the sea.
/// </summary>
public sealed record GlobeMergeSet(string FilePath, int Countries, bool ChinaAlternative);
