using System.Globalization;
using GlobeQuiz.Engine.Diagnostics;

namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>
/// How the local consent and advertisement services behave: delays in game seconds and the failures to simulate. Read
/// from an optional settings file (<c>key = value</c> lines, <c>#</c> comments); tests and the command line change the
/// values directly. A change applies to the next request.
/// </summary>
public sealed class LocalServiceSettings
{
    public const string FileName = "services.ini";

    // A dozen short lines; anything far larger is not this file.
    private const long MaxFileBytes = 64 * 1024;

    /// <summary>The player is in a region where advertisements need consent.</summary>
    public bool ConsentRegion { get; set; }

    public double ConsentUpdateDelay { get; set; }

    public bool ConsentUpdateFails { get; set; }

    public bool ConsentFormFails { get; set; }

    public double AdsInitDelay { get; set; }

    public double AdLoadDelay { get; set; } = 0.5;

    /// <summary>No network: every advertisement load fails.</summary>
    public bool Offline { get; set; }

    public bool AdLoadFails { get; set; }

    /// <summary>A load that ends with neither an advertisement nor an error.</summary>
    public bool AdLoadEmpty { get; set; }

    public bool AdShowFails { get; set; }

    /// <summary>How long a loaded advertisement can still be shown.</summary>
    public double AdLifetime { get; set; } = 3600;

    /// <summary>When the close control of an interstitial appears.</summary>
    public double InterstitialCloseDelay { get; set; } = 2;

    /// <summary>How long a rewarded advertisement runs before the reward is earned.</summary>
    public double RewardedCountdown { get; set; } = 5;

    /// <summary>Reads the file when it exists; a bad line is logged and skipped, keeping that value's default.</summary>
    public static LocalServiceSettings Load(string? path, Logger log)
    {
        var settings = new LocalServiceSettings();
        if (path is null || !File.Exists(path) && !Directory.Exists(path)) return settings;
        string[] lines;
        try
        {
            lines = SafeFiles.ReadRegularText(path, MaxFileBytes).Split('\n');
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The service settings {path} could not be read ({ex.Message}); defaults are used.");
            return settings;
        }
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int eq = line.IndexOf('=');
            string? problem = eq <= 0 ? "no '='" : settings.Apply(line[..eq].Trim(), line[(eq + 1)..].Trim());
            if (problem is not null) log.Warning($"{path}, line {i + 1}: {problem}; the line is skipped.");
        }
        return settings;
    }

    /// <summary>Sets one value by its file key; the problem, or null when it was taken.</summary>
    public string? Apply(string key, string value)
    {
        bool flag;
        double seconds;
        switch (key.ToLowerInvariant())
        {
            case "consent_region" when Flag(value, out flag): ConsentRegion = flag; return null;
            case "consent_update_delay" when Seconds(value, out seconds): ConsentUpdateDelay = seconds; return null;
            case "consent_update_fails" when Flag(value, out flag): ConsentUpdateFails = flag; return null;
            case "consent_form_fails" when Flag(value, out flag): ConsentFormFails = flag; return null;
            case "ads_init_delay" when Seconds(value, out seconds): AdsInitDelay = seconds; return null;
            case "ad_load_delay" when Seconds(value, out seconds): AdLoadDelay = seconds; return null;
            case "offline" when Flag(value, out flag): Offline = flag; return null;
            case "ad_load_fails" when Flag(value, out flag): AdLoadFails = flag; return null;
            case "ad_load_empty" when Flag(value, out flag): AdLoadEmpty = flag; return null;
            case "ad_show_fails" when Flag(value, out flag): AdShowFails = flag; return null;
            case "ad_lifetime" when Seconds(value, out seconds): AdLifetime = seconds; return null;
            case "interstitial_close_delay" when Seconds(value, out seconds): InterstitialCloseDelay = seconds; return null;
            case "rewarded_countdown" when Seconds(value, out seconds): RewardedCountdown = seconds; return null;
            case "consent_region" or "consent_update_fails" or "consent_form_fails" or "offline" or "ad_load_fails"
                or "ad_load_empty" or "ad_show_fails":
                return $"'{LogText.Quote(value)}' is not true or false";
            case "consent_update_delay" or "ads_init_delay" or "ad_load_delay" or "ad_lifetime" or "interstitial_close_delay"
                or "rewarded_countdown":
                return $"'{LogText.Quote(value)}' is not a number of seconds from 0 to 3600";
            default:
                return $"unknown setting '{LogText.Quote(key)}'";
        }
    }

    private static bool Flag(string value, out bool flag) => bool.TryParse(value, out flag);

    private static bool Seconds(string value, out double seconds) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds is >= 0 and <= 3600;
}
