using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>The placeholder title, headless, on a real save folder: what the window shows, without the window.</summary>
public sealed class TitleSceneTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("globequiz-title-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private World StartWorld()
    {
        var root = ResourceStore.FindRoot(AppContext.BaseDirectory)!;
        var world = new World(root, new Logger { Capture = true, Output = null }, new SystemRandomSource(7)) { ThrowComponentErrors = true };
        GameSetup.Install(world, _dataDir);
        // The device says English, whatever the machine running the tests says.
        world.Localization.SelectedLocale = world.Localization.GetLocale("en");
        Assert.True(GameSetup.StartAtTitle(world));
        world.Step();
        return world;
    }

    private static void Tap(World world, GameObject target)
    {
        var r = target.Rect().GetScreenRect(1280, 720);
        var input = world.Get<InputFrame>();
        (input.PointerX, input.PointerY) = (r.X + r.Width / 2, r.Y + r.Height / 2);
        input.PointerDown = true;
        world.Step();
        input.PointerDown = false;
        world.Step();
    }

    private static string Text(World world, string name) =>
        world.Find(name)!.GetComponent<UIText>()!.Text;

    [Fact]
    public void The_hub_is_the_first_object_and_its_values_are_shown()
    {
        using var world = StartWorld();
        Assert.Equal(TitleScene.HubObjectName, world.Scenes.ActiveScene!.RootObjects[0].Name);
        var title = world.FindObjectOfType<TitlePlaceholder>()!;
        Assert.Equal(Load_Save.Get_Life().ToString(), title.LivesValue!.Text);
        Assert.Equal("0", title.ExpValue!.Text);
        Assert.Equal("A geography quiz on a 3D globe", title.Subtitle!.Text);
        Assert.Equal("English", title.LanguageName!.Text);
    }

    [Fact]
    public void The_language_button_steps_through_all_13_languages_and_saves_each()
    {
        using (var world = StartWorld())
        {
            var button = world.Find(TitleScene.NextLanguageButtonName)!;
            var title = world.FindObjectOfType<TitlePlaceholder>()!;
            var seen = new List<string>();
            for (int i = 1; i <= Languages.Count; i++)
            {
                Tap(world, button);
                int expected = i % Languages.Count;
                Assert.Equal(Languages.LocaleCodes[expected], world.Localization.SelectedLocale!.Code);
                Assert.True(world.Save.TryGetInt(SaveKeys.LanguageIndex, out int stored));
                Assert.Equal(expected, stored);
                Assert.Equal(Languages.LocaleCodes[expected], title.LanguageName!.LocaleCode);
                seen.Add(title.Subtitle!.Text);
            }
            // Every language has its own subtitle, and the last tap came back to English.
            Assert.Equal(Languages.Count, seen.Distinct().Count());
            Assert.Equal("A geography quiz on a 3D globe", seen[^1]);
            Tap(world, button);
        }

        // The next start reads the choice back from the file.
        using var next = StartWorld();
        Assert.Equal("ja", next.Localization.SelectedLocale!.Code);
        Assert.Equal("日本語", Text(next, "LanguageName"));
    }
}
