using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.Globe;

namespace GlobeQuiz.Desktop.Rendering.Labels;

/// <summary>
/// The country names a label atlas shows, by country id: each row's name key (column 0 of the country table) looked
/// up in the locale's string tables, falling back to the table's English name with one warning for the locale.
/// </summary>
public static class LabelNames
{
    public static string[] Load(ResourceStore resources, string locale, Logger log)
    {
        var table = resources.LoadText("data/countries.csv");
        if (table is null)
        {
            log.Error("The country table is missing: the name labels stay empty.");
            return [];
        }
        var rows = CountryTable.Parse(table);
        var entries = StringTables.ReadLocale(resources, locale);
        var names = new string[rows.Count];
        int missing = 0;
        for (int id = 0; id < rows.Count; id++)
        {
            var row = rows[id];
            string key = row.Length > 0 ? row[0] : "";
            if (entries.TryGetValue(key, out var name) && name.Length > 0) names[id] = name;
            else
            {
                names[id] = row.Length > 1 ? row[1] : key;
                missing++;
            }
        }
        if (missing > 0) log.Warning($"{missing} country names are missing from the '{locale}' string tables; their labels show the English name.");
        return names;
    }
}
