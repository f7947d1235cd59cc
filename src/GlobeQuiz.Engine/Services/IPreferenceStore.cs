namespace GlobeQuiz.Engine.Services;

/// <summary>A read-only key-value store of older preferences (read once for the older language setting).</summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    /// <summary>The stored text, or the empty text when the key is absent.</summary>
    string GetString(string key);
}
