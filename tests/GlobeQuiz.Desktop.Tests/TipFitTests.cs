using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>
/// The globe buttons' tips are sized from an estimate before anything is drawn; here each caption is measured with the
/// advances of the fonts its language draws with, as the text renderer lays it out, against its dark background.
/// </summary>
public class TipFitTests
{
    private static readonly string Root = ResourceStore.FindRoot(AppContext.BaseDirectory)!;

    private static readonly string[] TipKeys = ["play.tip.big", "play.tip.small", "play.tip.next", "play.tip.zoom_in", "play.tip.zoom_out"];

    /// <summary>Text drawn at a larger atlas size than asked (up to 24 for 23.3 at a 4:3 screen) and the rounded ends' inset.</summary>
    private const float SizeSlack = 1.04f;
    private const float EndInset = 2f * 8f;

    [Fact]
    public void Every_globe_button_caption_lies_inside_its_background_in_every_language()
    {
        var log = new Logger { Output = null };
        var resources = new ResourceStore(Root, log);
        var localization = new TableLocalization(resources, log, "en");
        Assert.True(localization.WaitUntilReady());
        var measure = new DrawnText(Root);
        var problems = new List<string>();
        int checkedCaptions = 0;
        foreach (var locale in localization.AvailableLocales)
        {
            localization.SelectedLocale = locale;
            foreach (var key in TipKeys)
            {
                string text = localization.GetString(TableLocalization.GameTable, key);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{locale.Code}: {key} is empty");
                float drawn = measure.Ems(text, locale.Code) * HudLook.Small_Font;
                checkedCaptions++;
                float room = HoverTip.Width(text) - EndInset;
                if (drawn * SizeSlack > room) problems.Add($"{locale.Code} {key} '{text}': {drawn * SizeSlack:0} wide in {room:0}");
            }
        }
        Assert.Equal(13 * TipKeys.Length, checkedCaptions);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
