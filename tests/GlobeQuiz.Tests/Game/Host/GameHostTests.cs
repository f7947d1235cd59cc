/*
 * Plays rounds through GameHost from start to assertion. One test taps countries and reads the
 * choice both from the round and from the country object. The other plays a script file and
 * examines the pause state and the render list caught at its screenshots. In both, StartPlay comes
 * before Round is read.
 */
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.State;
using GlobeQuiz.Testing;
using GlobeQuiz.Tests.Game.State;

namespace GlobeQuiz.Tests.Game.Host;

/// <summary>The headless game host: countries tapped through the real gestures and picking, scripts played as the window plays them.</summary>
public class GameHostTests
{
    [Theory]
    [InlineData("br")] // large
    [InlineData("au")] // on the far side at the start
    [InlineData("sg")] // smaller than a pixel at the whole-world view
    public void A_country_tap_goes_through_the_pointer_and_the_picking_and_chooses_it(string code)
    {
        using var host = new GameHost(localization: new FakeLocalization());
        host.StartPlay(GameModes.Random);
        // Single throws if the code is missing from the table or stands there twice, so a faulty
        // table shows up here and not as a failed tap.
        int id = CountryTable.Of(host.World)!.Single(r => r.ResourceName == code).Id;
        Assert.True(host.TapCountry(id));
        Assert.Equal(id, host.Round!.selected_Cnt_id);
        Assert.True(host.Round.Country(id)!.Cnt_selected);
    }

    [Fact]
    public void A_script_file_plays_headless_with_its_screenshots_as_render_lists()
    {
        using var host = new GameHost(localization: new FakeLocalization());
        host.LoadHub();
        host.StartPlay(GameModes.Random);
        var yaw = host.Round!.Root_Yaw!.Transform.EulerAngles;
        var shots = new Dictionary<string, (RenderSnapshot Shot, bool Paused)>();
        var script = ScriptReader.ParseFile(Path.Combine(AppContext.BaseDirectory, "Scripts", "random_pause.txt"));

        // The callback runs while the script plays, so Is_Paused is stored together with its shot;
        // afterwards just the final state could be read.
        int steps = host.Host.Play(new ScriptPlayer(script), (path, shot) => shots[path] = (shot, host.Round.Is_Paused));

        // The sum follows the commands of random_pause.txt and has to change with them.
        Assert.Equal(30 + 22 + 1 + 1 + 1 + 10 + 1, steps);
        Assert.NotEqual(yaw, host.Round.Root_Yaw.Transform.EulerAngles);
        Assert.True(shots["paused.png"].Paused);
        Assert.False(shots["playing.png"].Paused);
        Assert.Contains(shots["paused.png"].Shot.Meshes, m => m.Name.StartsWith("Cnt", StringComparison.Ordinal));
        Assert.NotEqual(shots["paused.png"].Shot.Lines(), shots["playing.png"].Shot.Lines());
    }
}
