using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Engine.Services;

/// <summary>
/// The game's texts from the string tables under <c>strings/</c> of the asset root. Loading starts on a background
/// task at construction; every member waits for it, so the first lookup may block until the tables are read.
/// Every table is read and checked then, but only the display language's texts and English (every language's fallback)
/// are kept: another language's are read again when it is chosen. Main thread only apart from that load.
/// </summary>
public sealed class TableLocalization : ILocalization
{
    /// <summary>The one table of the game: every file of a locale folder belongs to it.</summary>
    public const string GameTable = "Game";

    /// <summary>A locale's own name for itself, shown in language lists.</summary>
    public const string NativeNameKey = "language.name";

    private readonly Logger _log;
    private readonly ResourceStore _resources;
    private readonly HashSet<string> _told = new(StringComparer.Ordinal);
    private readonly string? _startupLocaleCode;
    private readonly Task<StringTableSet> _load;
    private readonly HashSet<(string Key, string Code)> _warned = new();
    private readonly HashSet<string> _unknownTables = new(StringComparer.Ordinal);
    private StringTableSet? _tables;
    private Locale[] _locales = [];
    private Locale? _selected;

    /// <param name="localeOrder">The game's locales in its order; they come first in <see cref="AvailableLocales"/>.</param>
    public TableLocalization(ResourceStore resources, Logger log, string? startupLocaleCode, IReadOnlyList<string>? localeOrder = null)
    {
        _log = log;
        _resources = resources;
        _startupLocaleCode = startupLocaleCode;
        _load = Task.Run(() => StringTableSet.Load(resources, localeOrder));
    }

    public event Action<Locale>? SelectedLocaleChanged;

    public bool IsDone => _load.IsCompleted;

    public IReadOnlyList<Locale> AvailableLocales => WaitUntilReady() ? _locales : [];

    public Locale? SelectedLocale
    {
        get => WaitUntilReady() ? _selected : null;
        set
        {
            if (!WaitUntilReady())
            {
                _log.Warning("The string tables did not load; the display language cannot be changed.");
                return;
            }
            var match = value is null ? null : GetLocale(value.Code);
            if (match is null)
            {
                _log.Warning($"There are no texts for the locale '{value?.Code ?? "(none)"}'; the display language stays '{_selected!.Code}'.");
                return;
            }
            if (ReferenceEquals(match, _selected)) return;
            _selected = match;
            Hold(match.Code);
            SelectedLocaleChanged?.Invoke(match);
        }
    }

    public bool WaitUntilReady()
    {
        if (_tables is null)
        {
            var tables = _load.GetAwaiter().GetResult();
            _tables = tables;
            foreach (var m in tables.Messages)
            {
                _log.Write(m.Level, m.Message);
                _told.Add(m.Message);
            }
            if (tables.Ok) Start(tables);
        }
        return _tables.Ok;
    }

    public Locale? GetLocale(string code)
    {
        if (!WaitUntilReady()) return null;
        foreach (var locale in _locales)
            if (locale.Code == code) return locale;
        return null;
    }

    public string GetString(string table, string key)
    {
        if (!WaitUntilReady()) return key;
        if (table != GameTable)
        {
            if (_unknownTables.Add(table)) _log.Warning($"There is no string table '{table}'; keys of it are shown as they are.");
            return key;
        }
        var code = _selected!.Code;
        if (_tables!.Entries[code].TryGetValue(key, out var text)) return text;
        if (code != LocaleCodes.English && _tables.Entries.TryGetValue(LocaleCodes.English, out var english)
            && english.TryGetValue(key, out text))
        {
            WarnOnce(key, code, $"No text for '{key}' in '{code}'; the English text is shown.");
            return text;
        }
        WarnOnce(key, code, $"No text for '{key}' in '{code}' nor in English; the key is shown.");
        return key;
    }

    public bool HasEntry(string table, string key) =>
        WaitUntilReady() && table == GameTable && _tables!.Entries[_selected!.Code].ContainsKey(key);

    private void Start(StringTableSet tables)
    {
        _locales = tables.Codes
            .Select(c => new Locale(c, tables.Entries[c].TryGetValue(NativeNameKey, out var name) && name.Length > 0 ? name : c))
            .ToArray();
        _selected = (_startupLocaleCode is { } wanted ? GetLocale(wanted) : null) ?? GetLocale(LocaleCodes.English);
        if (_selected is null)
        {
            _selected = _locales[0];
            _log.Warning($"There are no English texts; starting in '{_selected.Code}'.");
        }
        Hold(_selected.Code);
    }

    /// <summary>Languages whose texts are held now (tests read it).</summary>
    internal int HeldLocales => _tables?.Entries.Count ?? 0;

    // The display language's texts, read again if they were let go, and English's; the others are let go. A fault
    // in a table was told when every table was read at the start: only a new one (a file gone since) is told now.
    private void Hold(string code)
    {
        var entries = _tables!.Entries;
        if (!entries.ContainsKey(code))
        {
            var messages = new List<LogEntry>();
            entries[code] = StringTableSet.ReadLocale(_resources, code, messages);
            foreach (var m in messages)
                if (_told.Add(m.Message)) _log.Write(m.Level, m.Message);
        }
        foreach (var other in entries.Keys.ToList())
            if (other != code && other != LocaleCodes.English) entries.Remove(other);
    }

    private void WarnOnce(string key, string code, string message)
    {
        if (_warned.Add((key, code))) _log.Warning(message);
    }
}
