using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Services;

/// <summary>
/// The device as a desktop session describes it: the UI language from the locale variables, and an installation id
/// kept in the data folder. The screen is the window: its size comes from <see cref="ScreenSize"/> (the input's).
/// </summary>
public sealed class EnvironmentDeviceInfo : IDeviceInfo
{
    public const string DeviceIdFileName = "device-id";

    public EnvironmentDeviceInfo(SystemLanguage systemLanguage, string deviceId)
    {
        SystemLanguage = systemLanguage;
        DeviceId = deviceId;
    }

    public SystemLanguage SystemLanguage { get; }

    public string DeviceId { get; }

    /// <summary>Where the window's size is read; unset, the window is taken as 1280x720.</summary>
    public Func<(int Width, int Height)>? ScreenSize { get; set; }

    public int ScreenWidth => Size.Width;

    public int ScreenHeight => Size.Height;

    public UiRect SafeArea => new(0f, 0f, Size.Width, Size.Height);

    public DeviceOrientation Orientation => OrientationOf(Size.Width, Size.Height);

    private (int Width, int Height) Size => ScreenSize?.Invoke() ?? (1280, 720);

    /// <summary>Wider than tall is landscape, else portrait; a window without a size has no orientation.</summary>
    public static DeviceOrientation OrientationOf(int width, int height) =>
        width <= 0 || height <= 0 ? DeviceOrientation.Unknown
        : width >= height ? DeviceOrientation.LandscapeLeft : DeviceOrientation.Portrait;

    /// <summary>Reads the language from this process's environment and the id from (or into) <c>folder/device-id</c>.</summary>
    public static EnvironmentDeviceInfo FromEnvironment(string folder, IRandomSource random, Logger log) =>
        new(LanguageFromVariables(Environment.GetEnvironmentVariable), LoadOrCreateDeviceId(folder, random, log));

    /// <summary>
    /// The first variable that is set decides, as gettext reads them: <c>LANGUAGE</c> (its first entry), <c>LC_ALL</c>,
    /// <c>LC_MESSAGES</c>, <c>LANG</c>.
    /// </summary>
    public static SystemLanguage LanguageFromVariables(Func<string, string?> getVariable)
    {
        var language = getVariable("LANGUAGE")?.Split(':')[0];
        foreach (var value in new[] { language, getVariable("LC_ALL"), getVariable("LC_MESSAGES"), getVariable("LANG") })
            if (!string.IsNullOrEmpty(value)) return ParseLocaleName(value);
        return SystemLanguage.Unknown;
    }

    /// <summary>A POSIX or BCP 47 locale name (<c>ja_JP.UTF-8</c>, <c>zh-Hant-TW</c>, <c>pt_BR</c>) to the language.</summary>
    public static SystemLanguage ParseLocaleName(string name)
    {
        // Drop the codeset and modifier: "sr_RS.UTF-8@latin" -> "sr_RS".
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        var parts = name.Split('_', '-');
        return parts[0].ToLowerInvariant() switch
        {
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "zh" => ChineseScript(parts),
            "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "pt" => SystemLanguage.Portuguese,
            "it" => SystemLanguage.Italian,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "ko" => SystemLanguage.Korean,
            _ => SystemLanguage.Unknown,
        };
    }

    /// <summary>The locale code of the game's texts for a device language, or null.</summary>
    public static string? LocaleCodeOf(SystemLanguage language) => LocaleCodes.Of(language);

    // A script subtag wins over the region; plain "zh" is read as Simplified, the far more common form.
    private static SystemLanguage ChineseScript(string[] parts)
    {
        foreach (var p in parts.Skip(1))
        {
            if (p.Equals("Hant", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.ChineseTraditional;
            if (p.Equals("Hans", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.ChineseSimplified;
        }
        foreach (var p in parts.Skip(1))
            if (p.ToUpperInvariant() is "TW" or "HK" or "MO") return SystemLanguage.ChineseTraditional;
        return SystemLanguage.ChineseSimplified;
    }

    private static string LoadOrCreateDeviceId(string folder, IRandomSource random, Logger log)
    {
        var path = Path.Combine(folder, DeviceIdFileName);
        try
        {
            if (File.Exists(path) || Directory.Exists(path))
            {
                if (Guid.TryParse(SafeFiles.ReadRegularText(path, 1024).Trim(), out var kept)) return kept.ToString("D");
                // It names nothing worth keeping, but replacing a file unannounced is not ours to do.
                log.Warning($"The device id '{path}' holds no id; a new one replaces it.");
            }
        }
        catch (FileNotFoundException)
        {
            // A link to nothing: made below, the link replaced.
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left as it is: whatever stands there was not written by us.
            log.Warning($"Could not read the device id '{path}' ({ex.Message}); using a new one for this run.");
            return random.NewGuid().ToString("D");
        }

        var id = random.NewGuid().ToString("D");
        try
        {
            SafeFiles.WriteReplacing(path, System.Text.Encoding.ASCII.GetBytes(id + "\n"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not keep the device id in '{path}' ({ex.Message}); it will differ next run.");
        }
        return id;
    }
}
