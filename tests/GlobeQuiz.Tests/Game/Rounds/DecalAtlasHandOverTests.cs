using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.Rounds;

/// <summary>The renderer is handed the labels' atlas as the scene is built, and loses it with the scene.</summary>
public class DecalAtlasHandOverTests
{
    [Fact]
    public void The_play_scene_hands_its_label_atlas_over_and_takes_it_back_when_it_goes()
    {
        using var play = new PlayWorld(mode: 2);
        var atlas = play.Decals._DecalAtlas!;
        Assert.Contains(atlas, RenderScene.Of(play.World).Atlases);
        play.World.Scenes.LoadSceneNow(SceneNames.Title);
        play.World.Step();
        Assert.DoesNotContain(atlas, RenderScene.Of(play.World).Atlases);
    }
}
