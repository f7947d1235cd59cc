/*
 * Serves localised texts without any tables, so tests can tell from a string which locale and key
 * produced it. The constructor fixes the locales, the readiness and the starting locale, while
 * Texts overrides single keys later. GetString records each request in Lookups before it answers,
 * for tests that check what was asked for.
 */
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.State;

/// <summary>Localisation with chosen locales and readiness; a key's text is "code:key" unless given.</summary>
internal sealed class FakeLocalization : ILocalization
{
    private readonly List<Locale> _locales;
    private readonly bool _ready;
    private Locale? _selected;

    /// <param name="loaded">False: the tables are still loading until the first wait for them.</param>
    public FakeLocalization(IEnumerable<string>? codes = null, bool ready = true, string? startCode = "en", bool loaded = true)
    {
        IsDone = loaded;
        _locales = (codes ?? Languages.LocaleCodes).Select(c => new Locale(c, c)).ToList();
        _ready = ready;
        // A null code starts with no locale selected. A code outside the list still gives a
        // selected locale, one that AvailableLocales does not contain.
        _selected = startCode is null ? null : _locales.Find(l => l.Code == startCode) ?? new Locale(startCode, startCode);
    }

    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);

    public List<(string Table, string Key)> Lookups { get; } = new();

    public bool IsDone { get; private set; }

    public bool WaitUntilReady()
    {
        // Waiting ends the loading state even when the answer is false, so done and ready are
        // separate things.
        IsDone = true;
        return _ready;
    }

    public IReadOnlyList<Locale> AvailableLocales => _locales;

    public Locale? GetLocale(string code) => _locales.Find(l => l.Code == code);

    public Locale? SelectedLocale
    {
        get => _selected;
        set
        {
            _selected = value;
            // Setting null clears the selection without raising the event. Setting the same locale
            // again does raise it.
            if (value is not null) SelectedLocaleChanged?.Invoke(value);
        }
    }

    public event Action<Locale>? SelectedLocaleChanged;

    /// <summary>How many handlers listen for a change of the locale.</summary>
    public int Listeners => SelectedLocaleChanged?.GetInvocationList().Length ?? 0;

    public string GetString(string table, string key)
    {
        Lookups.Add((table, key));
        // With "en" selected, the key "a" gives "en:a". The table name is recorded but plays no
        // part in the lookup.
        return Texts.TryGetValue(key, out var text) ? text : $"{_selected?.Code}:{key}";
    }

    public bool HasEntry(string table, string key) => Texts.ContainsKey(key);
}
