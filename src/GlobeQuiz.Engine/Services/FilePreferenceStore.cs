using GlobeQuiz.Engine.Diagnostics;

namespace GlobeQuiz.Engine.Services;

/// <summary>
/// Older preferences, read once from <c>preferences.txt</c> (UTF-8 lines <c>key=value</c>; empty lines and lines
/// starting with '#' are skipped). Read-only: the game only migrates from it.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string FileName = "preferences.txt";

    // A few lines in practice; anything far larger is not this file.
    private const long MaxFileBytes = 64 * 1024;

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public FilePreferenceStore(string folder, Logger log)
    {
        var path = Path.Combine(folder, FileName);
        string text;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path)) return;
            text = SafeFiles.ReadRegularText(path, MaxFileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read the preferences '{path}' ({ex.Message}); none are used.");
            return;
        }

        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            int eq = line.IndexOf('=');
            if (eq <= 0)
            {
                log.Warning($"{path} line {n + 1}: expected 'key=value'; the line is skipped.");
                continue;
            }
            // A later line for the same key replaces an earlier one, as a settings file is usually appended to.
            _values[line[..eq]] = line[(eq + 1)..];
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key) => _values.TryGetValue(key, out var v) ? v : "";
}
