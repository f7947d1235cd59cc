using System.Globalization;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The shipped starting values of the country colours: a text resource of <c>name value</c> lines (# starts a
/// comment). A value that is missing or not a number keeps its default.
/// </summary>
public sealed class CountryInitialColorSettingsProfile
{
    public const string ResourcePath = "data/country_colors.txt";

    public float Average_Saturation = 0.08f;
    public float Saturation_Variation = 0.04f;
    public float Average_Brightness = 0.68f;
    public float Brightness_Variation = 0.10f;

    /// <summary>The shipped profile, or null when there is none.</summary>
    public static CountryInitialColorSettingsProfile? Load(ResourceStore resources)
    {
        if (!resources.Exists(ResourcePath)) return null;
        var text = resources.LoadText(ResourcePath);
        return text is null ? null : Parse(text);
    }

    public static CountryInitialColorSettingsProfile Parse(string text)
    {
        var profile = new CountryInitialColorSettingsProfile();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } raw)
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
                continue;
            switch (parts[0])
            {
                case nameof(Average_Saturation): profile.Average_Saturation = v; break;
                case nameof(Saturation_Variation): profile.Saturation_Variation = v; break;
                case nameof(Average_Brightness): profile.Average_Brightness = v; break;
                case nameof(Brightness_Variation): profile.Brightness_Variation = v; break;
            }
        }
        return profile;
    }
}
