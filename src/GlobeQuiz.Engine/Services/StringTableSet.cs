/*
 * Builds one key-to-text dictionary per locale folder from tab-separated files. Load reads all
 * locales and reports failure through Ok instead of throwing, while ReadLocale reads a single one
 * again on request. Both pass each file to ReadFile, which fills a table and an origin map shared
 * by the files of that locale and runs each text through Unescape. Problems are collected as
 * messages, which the caller must log.
 */
using System.Text;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Engine.Services;

/// <summary>
/// Every string table under <c>strings/&lt;code&gt;/*.tsv</c>, read off the main thread. It touches only the file
/// system (never the resource cache) and keeps its log lines for the main thread to write.
/// </summary>
internal sealed class StringTableSet
{
    public const string Folder = "strings";

    private StringTableSet(bool ok, IReadOnlyList<string> codes, Dictionary<string, Dictionary<string, string>> entries, List<LogEntry> messages)
    {
        Ok = ok;
        Codes = codes;
        Entries = entries;
        Messages = messages;
    }

    /// <summary>
    /// False when no table file was found or loading threw; Codes is then empty. When true, Codes
    /// has at least one entry and each code has a table, possibly an empty one.
    /// </summary>
    public bool Ok { get; }

    /// <summary>Locale codes in the game's language order, then any others sorted.</summary>
    public IReadOnlyList<string> Codes { get; }

    /// <summary>
    /// Mutable on purpose: TableLocalization removes languages it does not hold and adds them back
    /// later, so Codes can name a locale that is absent here.
    /// </summary>
    public Dictionary<string, Dictionary<string, string>> Entries { get; }

    public List<LogEntry> Messages { get; }

    /// <summary>Reads every locale folder; <paramref name="localeOrder"/> puts its codes first, in its order, the others after.</summary>
    public static StringTableSet Load(ResourceStore resources, IReadOnlyList<string>? localeOrder = null)
    {
        var messages = new List<LogEntry>();
        var entries = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        try
        {
            // Only direct children of a locale folder count: strings/<code>/<file>.tsv.
            var files = resources.List(Folder, "*.tsv").Where(p => p.Split('/').Length == 3).ToList();
            if (files.Count == 0)
            {
                messages.Add(new(LogLevel.Error, $"No string tables found under '{Folder}/' in '{resources.Root}': texts cannot be shown."));
                return new StringTableSet(false, [], entries, messages);
            }
            foreach (var group in files.GroupBy(p => p.Split('/')[1], StringComparer.Ordinal))
            {
                var table = new Dictionary<string, string>(StringComparer.Ordinal);
                // Where each key was first defined, kept only to name that place when a duplicate
                // turns up.
                var origin = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (var file in group) ReadFile(resources, file, table, origin, messages);
                entries[group.Key] = table;
            }
        }
        catch (Exception ex)
        {
            // A fault here would otherwise stay hidden inside the task.
            messages.Add(new(LogLevel.Error, $"Loading the string tables failed: {ex.Message}"));
            // Entries may still hold the locales read before the fault, so callers must check Ok
            // first.
            return new StringTableSet(false, [], entries, messages);
        }

        // With the order en, ja, fr and folders de, en, ja the codes become en, ja, de: a listed
        // locale without a folder is dropped.
        var order = localeOrder ?? [];
        var known = order.Where(entries.ContainsKey);
        var others = entries.Keys.Where(c => !order.Contains(c)).Order(StringComparer.Ordinal);
        return new StringTableSet(true, known.Concat(others).ToArray(), entries, messages);
    }

    /// <summary>The tables of one locale folder, merged; the first definition of a key stays.</summary>
    public static Dictionary<string, string> ReadLocale(ResourceStore resources, string code, List<LogEntry> messages)
    {
        // Unlike Load, nothing here catches a failed folder listing; it reaches the caller.
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        var origin = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in resources.List(Folder + "/" + code, "*.tsv"))
            if (file.Split('/').Length == 3) ReadFile(resources, file, table, origin, messages);
        return table;
    }

    private static void ReadFile(ResourceStore resources, string file, Dictionary<string, string> table,
        Dictionary<string, string> origin, List<LogEntry> messages)
    {
        string text;
        try
        {
            // Only I/O and access faults skip a single file. Any other exception leaves this
            // method, and in Load it fails the whole set.
            text = SafeFiles.ReadRegularText(resources.Resolve(file)!, ResourceStore.MaxTextBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            messages.Add(new(LogLevel.Warning, $"Could not read the string table '{file}' ({ex.Message}); it is skipped."));
            return;
        }

        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            // Splitting on the newline and trimming the carriage return accepts both line-ending
            // styles. Skipped lines still count, so reported line numbers match the file.
            var line = lines[n].TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            int tab = line.IndexOf('\t');
            // Covers a missing tab (-1) and an empty key (0). A key followed by a tab and nothing
            // else is valid and gives an empty text.
            if (tab <= 0)
            {
                messages.Add(new(LogLevel.Warning, $"{file} line {n + 1}: expected 'key<TAB>text'; the line is skipped."));
                continue;
            }
            var key = line[..tab];
            var where = $"{file} line {n + 1}";
            // Every key added gets its origin below, so the origin lookup for a duplicate cannot
            // miss.
            if (!table.TryAdd(key, Unescape(line.AsSpan(tab + 1))))
            {
                messages.Add(new(LogLevel.Warning, $"{where}: the key '{LogText.Quote(key)}' is already defined at {origin[key]}; the first one stays."));
                continue;
            }
            origin[key] = where;
        }
    }

    /// <summary><c>\n</c>, <c>\t</c> and <c>\\</c>; any other backslash stays as written.</summary>
    internal static string Unescape(ReadOnlySpan<char> text)
    {
        if (!text.Contains('\\')) return text.ToString();
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            // A backslash at the very end has no partner and is copied as it is.
            if (ch == '\\' && i + 1 < text.Length)
            {
                char next = text[i + 1];
                char? mapped = next switch { 'n' => '\n', 't' => '\t', '\\' => '\\', _ => null };
                if (mapped is { } m)
                {
                    sb.Append(m);
                    // Consumes the second character too, so two backslashes followed by n give one
                    // backslash and an n, not a line break.
                    i++;
                    continue;
                }
            }
            sb.Append(ch);
        }
        return sb.ToString();
    }
}
