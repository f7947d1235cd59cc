namespace GlobeQuiz.Engine.Services;

/// <summary>Preferences given in code (tests, and a run without a preferences file).</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, string> _values;

    public MemoryPreferenceStore(IEnumerable<KeyValuePair<string, string>>? values = null) =>
        _values = new Dictionary<string, string>(values ?? [], StringComparer.Ordinal);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key) => _values.TryGetValue(key, out var v) ? v : "";
}
