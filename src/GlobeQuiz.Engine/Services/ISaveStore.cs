namespace GlobeQuiz.Engine.Services;

/// <summary>
/// Saved progress: typed values under text keys, stored at once and kept across runs. A value stored with another
/// type than the one asked for counts as absent.
/// </summary>
public interface ISaveStore
{
    bool HasKey(string key);

    bool TryGetInt(string key, out int value);

    bool TryGetIntArray(string key, out int[] value);

    bool TryGetIntArray2D(string key, out int[,] value);

    /// <summary>A stored integer read as a float (the older settings holder reads its keys this way); 0 when absent.</summary>
    float GetFloat(string key);

    void SetInt(string key, int value);

    void SetIntArray(string key, int[] value);

    void SetIntArray2D(string key, int[,] value);

    void DeleteKey(string key);
}
