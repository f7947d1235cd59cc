using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The label atlases' texts: for each language, every country's name in its <see cref="LabelAtlas"/> cell. A name is
/// the row's name key looked up in the locale's string tables, falling back to the table's English name with one
/// warning for the locale.
/// </summary>
public sealed class CountryLabelAtlases : ITextAtlasSource
{
    private readonly ResourceStore _resources;
    private readonly Logger _log;
    private readonly Func<CountryTable?> _table;

    public CountryLabelAtlases(ResourceStore resources, Logger log, Func<CountryTable?> table)
    {
        _resources = resources;
        _log = log;
        _table = table;
    }

    public bool Provides(string texturePath) => LocaleOf(texturePath) is not null;

    public TextAtlas? Build(string texturePath)
    {
        if (LocaleOf(texturePath) is not { } locale) return null;
        if (_table() is not { } table)
        {
            // Why it could not be used is told where it is read.
            _log.Error("The country table could not be used: the name labels stay empty.");
            return null;
        }
        var entries = StringTables.ReadLocale(_resources, locale);
        var cells = new TextAtlasCell[Math.Min(table.Count, LabelAtlas.Columns * LabelAtlas.Rows)];
        int missing = 0;
        for (int id = 0; id < cells.Length; id++)
        {
            var row = table[id];
            if (!entries.TryGetValue(row.NameKey, out var name) || name.Length == 0)
            {
                name = row.PlainName;
                missing++;
            }
            cells[id] = new TextAtlasCell(LabelAtlas.CellRectOf(id), name);
        }
        if (missing > 0) _log.Warning($"{missing} country names are missing from the '{locale}' string tables; their labels show the English name.");
        return new TextAtlas(texturePath, LabelAtlas.Width, LabelAtlas.Height, locale, cells);
    }

    /// <summary>The locale a label atlas path names, or null for any other texture.</summary>
    public static string? LocaleOf(string texturePath)
    {
        if (!texturePath.StartsWith(LabelAtlas.Folder, StringComparison.Ordinal) || !texturePath.EndsWith(".png", StringComparison.Ordinal)) return null;
        var code = texturePath[LabelAtlas.Folder.Length..^4];
        return Languages.LocaleCodes.Contains(code) ? code : null;
    }
}
