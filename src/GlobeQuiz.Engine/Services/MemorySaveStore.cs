/*
 * Keeps boxed values in one dictionary with ordinal, case-sensitive keys, so they last only as
 * long as the instance. The typed readers go through TryGet, which checks the stored type. Arrays
 * are cloned on the way in and out, so a caller changing its own array never alters the saved one.
 */
namespace GlobeQuiz.Engine.Services;

/// <summary>A save store that lives in memory only (tests, and a fallback when no file can be written).</summary>
public sealed class MemorySaveStore : ISaveStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, object> Values => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public bool TryGetInt(string key, out int value) => TryGet(key, out value);

    public bool TryGetIntArray(string key, out int[] value)
    {
        bool ok = TryGet(key, out int[]? v);
        value = ok ? (int[])v!.Clone() : Array.Empty<int>();
        return ok;
    }

    public bool TryGetIntArray2D(string key, out int[,] value)
    {
        bool ok = TryGet(key, out int[,]? v);
        value = ok ? (int[,])v!.Clone() : new int[0, 0];
        return ok;
    }

    public float GetFloat(string key) => TryGet(key, out int v) ? v : 0f;

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetIntArray(string key, int[] value) => _values[key] = value.Clone();

    public void SetIntArray2D(string key, int[,] value) => _values[key] = value.Clone();

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>
    /// The type pattern decides a hit: after SetInt("a", 3), asking for an int[] under "a" gives
    /// false, and the public getter turns the null into an empty array.
    /// </summary>
    private bool TryGet<T>(string key, out T value)
    {
        if (_values.TryGetValue(key, out var v) && v is T t)
        {
            value = t;
            return true;
        }
        value = default!;
        return false;
    }
}
