/*
 * Computes the extreme base colours from the shipped colour profile and compares them, through
 * ColorLab, with the found, out-of-area, selected and sea colours.
 */
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Scenes;

namespace GlobeQuiz.Tests.Content;

/// <summary>The shipped colours keep the globe's four looks apart by lightness, not by hue alone.</summary>
public sealed class CountryLookContentTests
{
    [Fact]
    public void Base_found_and_out_of_area_colours_lie_in_separate_bands_of_lightness_and_selected_stands_out()
    {
        var profile = CountryInitialColorSettingsProfile.Parse(File.ReadAllText(ContentAssets.PathOf(CountryInitialColorSettingsProfile.ResourcePath)));
        var manager = new CountryColorManager
        {
            Average_Saturation = profile.Average_Saturation,
            Saturation_Variation = profile.Saturation_Variation,
            Average_Brightness = profile.Average_Brightness,
            Brightness_Variation = profile.Brightness_Variation,
        };
        // Only the two ends of each variation argument are tried, which gives four base colours
        // for each hue of the palette.
        float[] corners = [-1f, 1f];
        var bases = CountryColorManager.Hue_Palette
            .SelectMany(h => corners.SelectMany(s => corners.Select(v => ColorLab.Of(manager.Base_Color(h, s, v))))).ToList();
        var found = PlayScene.Found_Colors.Select(ColorLab.Of).ToList();
        var outside = ColorLab.Of(Cnt_Object.Out_of_Area_Color);
        var selected = ColorLab.Of(CountryTemplates.Selected_Color);

        Assert.True(PlayScene.Found_Colors.Length >= 21);
        // The bands run from base at the top through found to out-of-area at the bottom. Comparing
        // the darkest of one with the lightest of the next keeps every pair apart: if the lightest
        // found colour has L 50, no base may lie below 55.
        Assert.True(bases.Min(c => c.L) >= found.Max(c => c.L) + 5, "base above found");
        Assert.True(found.Min(c => c.L) >= outside.L + 5, "found above out-of-area");
        Assert.True(selected.Chroma >= bases.Max(c => c.Chroma) + 20, "selected more vivid than any base");
        // The selected colour has no lightness band of its own, so it is held apart by chroma from
        // the bases and by overall colour difference from the found colours.
        Assert.All(found, c => Assert.True(c.DeltaE(selected) >= 40, $"found {c} near selected"));
        var sea = ColorLab.Of(CountryTemplates.Sea_Color);
        Assert.All(found, c => Assert.True(c.DeltaE(sea) >= 45, $"found {c} near the sea"));
    }
}
