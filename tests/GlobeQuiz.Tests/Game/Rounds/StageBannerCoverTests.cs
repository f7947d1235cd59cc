using GlobeQuiz.Engine.UI.Loading;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Testing;
using GlobeQuiz.Tests.Game.State;

namespace GlobeQuiz.Tests.Game.Rounds;

public class StageBannerCoverTests
{
    [Fact]
    public void The_first_stage_banner_waits_for_the_scene_change_cover_and_its_tip_to_go()
    {
        using var host = new GameHost(localization: new FakeLocalization());
        var world = host.World;
        Load_Save.Playing_GameMode = GameModes.WorldTour;
        Load_Save.Playing_Area = 1;
        world.Scenes.Register(SceneNames.Title, _ => { });
        PlayScene.Register(world);
        LoadingScreen.Load(world, SceneNames.Play, "Tip: drag the globe to turn it.");

        int covered = 0;
        for (int frame = 0; frame < 120 && LoadingScreen.Active(world) is not null; frame++)
        {
            world.Step();
            if (LoadingScreen.Active(world) is null) break;
            covered++;
            Assert.False(world.Find(PlayHud.StageBannerName) is { ActiveInHierarchy: true }, $"frame {frame}: the banner shows under the cover");
        }
        Assert.True(covered > 5);
        world.StepSeconds(0.2);
        Assert.True(world.Find(PlayHud.StageBannerName) is { ActiveInHierarchy: true }, "the banner shows once the cover is gone");
    }
}
