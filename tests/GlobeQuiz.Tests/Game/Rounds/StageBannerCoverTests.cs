using GlobeQuiz.Engine.UI;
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
            // The step itself may remove the cover, so the frame in which it goes is neither
            // counted nor checked.
            if (LoadingScreen.Active(world) is null) break;
            covered++;
            Assert.False(world.Find(PlayHud.StageBannerName) is { ActiveInHierarchy: true }, $"frame {frame}: the banner shows under the cover");
        }
        // Without this floor a cover that never came up would pass, as the loop would check
        // nothing.
        Assert.True(covered > 5);
        world.StepSeconds(0.2);
        Assert.True(world.Find(PlayHud.StageBannerName) is { ActiveInHierarchy: true }, "the banner shows once the cover is gone");
    }

    [Theory]
    [InlineData("Stage {1}")]
    [InlineData("Stage {0} {")]
    public void A_damaged_stage_banner_text_shows_as_written_and_the_round_goes_on(string damaged)
    {
        var texts = new FakeLocalization();
        texts.Texts[PlayHud.StageBannerKey] = damaged;
        using var host = new GameHost(localization: texts);
        host.StartPlay(GameModes.WorldTour, 1);
        host.World.StepSeconds(0.5);
        var banner = host.World.Find(PlayHud.StageBannerName);
        Assert.True(banner is { ActiveInHierarchy: true });
        // Only {0} is filled, with stage 1: "Stage {0} {" becomes "Stage 1 {", while "Stage {1}"
        // stays whole.
        Assert.Equal(damaged.Replace("{0}", "1"), banner!.FindChild("Label")!.GetComponent<UIText>()!.Text);
    }
}
