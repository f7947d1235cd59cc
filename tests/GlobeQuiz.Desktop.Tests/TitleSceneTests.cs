/*
 * Checks the title scene by stepping a world without a window and reading its objects, log, save
 * values and render snapshots. LoadTitle installs the game on a temporary save folder and loads
 * the title; StartWorld adds the first step, which the logo needs before it shows. Worlds started
 * within one test share the folder, so a second start sees what the first one stored.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>The title, headless, on a real save folder and the shipped texts: what the window shows, without the window.</summary>
public sealed class TitleSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's saves.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("globequiz-title-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private World StartWorld()
    {
        var world = LoadTitle();
        world.Step();
        return world;
    }

    // The title loaded, before its first step.
    private World LoadTitle()
    {
        // The locale is set after Install and before the title loads, so a fresh folder starts in
        // English while a stored language can still replace it.
        var root = ResourceStore.FindRoot(AppContext.BaseDirectory)!;
        var world = new World(root, new Logger { Capture = true, Output = null }, new SystemRandomSource(7)) { ThrowComponentErrors = true };
        GameSetup.Install(world, _dataDir);
        // The device says English, whatever the machine running the tests says.
        world.Localization.SelectedLocale = world.Localization.GetLocale("en");
        Assert.True(GameSetup.StartAtTitle(world));
        return world;
    }

    [Fact]
    public void The_hub_comes_first_and_the_title_shows_the_language_logo_and_EXP()
    {
        using var world = StartWorld();
        Assert.Equal(TitleScene.HubObjectName, world.Scenes.ActiveScene!.RootObjects[0].Name);
        Assert.NotNull(world.Find(TitleScene.LogoPrefix + 0));
        Assert.Null(world.Find(TitleScene.LogoPrefix + 1));
        Assert.Equal("0", world.Find("ExpCard")!.FindChild("Value")!.GetComponent<UIText>()!.Text);
        Assert.NotNull(world.Find(TitleScene.ConsentEntryName));
        // The install id is the random one kept in the save folder, logged in upper case.
        var id = File.ReadAllText(Path.Combine(_dataDir, EnvironmentDeviceInfo.DeviceIdFileName)).Trim();
        Assert.True(Guid.TryParse(id, out _));
        // The logger writes nowhere but captures its entries, which is what this search reads.
        Assert.Contains(world.Log.Entries, e => e.Message == Game.Screens.Utilities.DeviceID_Log.Prefix + id.ToUpperInvariant());
    }

    [Fact]
    public void A_frame_drawn_before_the_title_starts_shows_no_logo_of_another_language()
    {
        using var world = LoadTitle();
        Assert.Equal(SceneNames.Title, world.Scenes.ActiveScene!.Name);
        // Collected before the step below, so these are the texts of the frame drawn before the
        // title starts.
        var before = RenderSnapshot.Of(world, 1280, 720).Ui.Where(c => c.Kind == UiDrawKind.Text).ToList();
        Assert.All(before, c => Assert.True(c.LocaleCode is null or "en", $"'{c.Text}' is drawn in {c.LocaleCode}"));
        world.Step();
        Assert.Contains(RenderSnapshot.Of(world, 1280, 720).Texts, t => t == LogoNames.Of(world, 0));
    }

    [Fact]
    public void Every_language_of_the_dropdown_is_stored_and_the_next_start_keeps_the_last()
    {
        using (var world = StartWorld())
        {
            for (int i = 0; i < Languages.Count; i++)
            {
                // The choices run 1, 2, up to the last index and then 0, so each language is
                // picked once and each pick differs from the one before it.
                Assert.True(HeadlessInput.Choose(world, TitleScene.LanguageDropdownName, i == 0 ? 1 : (i + 1) % Languages.Count));
                int expected = i == 0 ? 1 : (i + 1) % Languages.Count;
                Assert.Equal(Languages.LocaleCodes[expected], world.Localization.SelectedLocale!.Code);
                Assert.True(world.Save.TryGetInt(SaveKeys.LanguageIndex, out int stored));
                Assert.Equal(expected, stored);
                // The locale and the stored index are checked straight after the choice; the new
                // logo is looked for only after a step.
                world.Step();
                Assert.NotNull(world.Find(TitleScene.LogoPrefix + expected));
            }
            // The loop ends on index 0, so the last choice is moved to 1, which is neither the
            // first entry nor the English that LoadTitle selects. The world is then disposed
            // before the next one opens the same folder.
            Assert.True(HeadlessInput.Choose(world, TitleScene.LanguageDropdownName, 1));
        }

        using var next = StartWorld();
        // LoadTitle selected English again for this start, so Japanese here can only come from the
        // stored index.
        Assert.Equal("ja", next.Localization.SelectedLocale!.Code);
        Assert.Equal(1, next.Find(TitleScene.LanguageDropdownName)!.GetComponent<UIDropdown>()!.Value);
    }
}
