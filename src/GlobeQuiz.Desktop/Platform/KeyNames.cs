using Raylib_cs;

namespace GlobeQuiz.Desktop.Platform;

/// <summary>
/// The names keys go by in the game's input and in scripts: the keyboard key's name ("Escape", "F11", "Enter", "A"),
/// digits as "0" to "9". Lookups ignore case.
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<string, KeyboardKey> ByName = Build();
    private static readonly Dictionary<KeyboardKey, string> ByKey = ByName.ToDictionary(p => p.Value, p => p.Key);

    public static IEnumerable<KeyboardKey> Keys => ByKey.Keys;

    /// <summary>The canonical spelling of a key name, or null when there is no such key.</summary>
    public static string? Find(string name) => ByName.TryGetValue(name, out var key) ? ByKey[key] : null;

    public static KeyboardKey? KeyOf(string name) => ByName.TryGetValue(name, out var key) ? key : null;

    public static string? NameOf(KeyboardKey key) => ByKey.GetValueOrDefault(key);

    private static Dictionary<string, KeyboardKey> Build()
    {
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        var map = new Dictionary<string, KeyboardKey>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<KeyboardKey>())
        {
            var name = key.ToString();
            // Null and the handheld buttons are no keyboard keys.
            if (name is "Null" or "Back" or "Menu" or "VolumeUp" or "VolumeDown") continue;
            int digit = Array.IndexOf(digits, name);
            map.TryAdd(digit >= 0 ? digit.ToString(System.Globalization.CultureInfo.InvariantCulture) : name, key);
        }
        return map;
    }
}
