/*
 * Pins down how CommandLine.Parse turns the argument array into options. Good arguments are
 * checked through the properties of the result, bad ones through the ArgumentException, whose
 * message must contain words that name the problem. The tests call only this static method and
 * share no state.
 */
using GlobeQuiz.Desktop.Platform;

namespace GlobeQuiz.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Without an area the result is 0, so "2" and "2 0" read the same. In "99 --data-dir d" the
    /// next option must not be taken for an area.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--play", "2" }, 2, 0)]
    [InlineData(new[] { "--play", "2", "0" }, 2, 0)]
    [InlineData(new[] { "--play", "1", "3" }, 1, 3)]
    [InlineData(new[] { "--play", "99", "--data-dir", "d" }, 99, 0)]
    [InlineData(new[] { "--data-dir", "d", "--play", "1", "0" }, 1, 0)]
    public void Play_takes_a_mode_and_an_optional_area(string[] args, int mode, int area)
    {
        var options = CommandLine.Parse(args);
        Assert.Equal(mode, options.PlayMode);
        Assert.Equal(area, options.PlayArea);
    }

    /// <summary>
    /// "-1" has to be read as a bad area, not as another option. Area 3 is accepted with mode 1
    /// above but refused with mode 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--play" }, "needs a value")]
    [InlineData(new[] { "--play", "3" }, "no mode")]
    [InlineData(new[] { "--play", "two" }, "no mode")]
    [InlineData(new[] { "--play", "2", "5" }, "no area")]
    [InlineData(new[] { "--play", "2", "-1" }, "no area")]
    [InlineData(new[] { "--play", "2", "3" }, "Random always plays the whole world")]
    [InlineData(new[] { "--data-dir", "" }, "needs a folder")]
    [InlineData(new[] { "--data-dir", "  " }, "needs a folder")]
    public void A_bad_play_or_data_dir_option_is_named(string[] args, string message)
    {
        var ex = Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));
        Assert.Contains(message, ex.Message);
    }

    [Theory]
    [InlineData(new string[0], false, false)]
    [InlineData(new[] { "--consent-region" }, true, false)]
    [InlineData(new[] { "--offline", "--consent-region", "--play", "2" }, true, true)]
    public void Consent_region_and_offline_are_switches(string[] args, bool consentRegion, bool offline)
    {
        var options = CommandLine.Parse(args);
        Assert.Equal(consentRegion, options.ConsentRegion);
        Assert.Equal(offline, options.Offline);
    }

    [Fact]
    public void Without_play_no_mode_is_chosen() => Assert.Null(CommandLine.Parse([]).PlayMode);
}
