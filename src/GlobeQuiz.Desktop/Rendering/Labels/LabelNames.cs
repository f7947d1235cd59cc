using System.Text;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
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
        var entries = Entries(resources, locale);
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

    /// <summary>Every key and text of a locale's tables, with the escapes \n, \t and \\ undone.</summary>
    private static Dictionary<string, string> Entries(ResourceStore resources, string locale)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in resources.List("strings/" + locale, "*.tsv"))
        {
            if (path.Split('/').Length != 3 || resources.Resolve(path) is not { } full) continue;
            string text;
            try
            {
                text = File.ReadAllText(full, Encoding.UTF8);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            foreach (var raw in text.Split('\n'))
            {
                var line = raw.TrimEnd('\r');
                int tab = line.IndexOf('\t');
                if (line.Length == 0 || line[0] == '#' || tab <= 0) continue;
                entries.TryAdd(line[..tab], Unescape(line[(tab + 1)..]));
            }
        }
        return entries;
    }

    private static string Unescape(string text)
    {
        if (!text.Contains('\\')) return text;
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length)
            {
                char next = text[i + 1];
                if (next is 'n' or 't' or '\\')
                {
                    sb.Append(next switch { 'n' => '\n', 't' => '\t', _ => '\\' });
                    i++;
                    continue;
                }
            }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }
}
