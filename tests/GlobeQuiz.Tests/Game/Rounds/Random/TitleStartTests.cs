/*
 * Follows the way from the title to a Random round: a saved level is read, another is tapped and
 * stored, and the round starts with it. Title and play scene run in one bare world without the
 * shared host, so the test sets up input, localization and save itself.
 */
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

public class TitleStartTests
{
    [Fact]
    public void The_title_stores_the_chosen_level_and_starts_a_Random_round_at_it()
    {
        // Load_Save is static, so it is reset before the test and again in the finally block,
        // where a failed assertion cannot leave its values to other tests.
        Load_Save.ResetForTests();
        try
        {
            using var world = TestWorld.Create();
            world.Localization = new FakeLocalization();
            world.Set(new InputFrame());
            // The saved level must be there before the title is built and stepped, since the title
            // reads it then.
            world.Save.SetInt(SaveKeys.LevelRandom, 1);
            world.LoadScene(SceneNames.Title, TitleScene.Build);
            PlayScene.Register(world);
            world.Step();
            Assert.Equal(1, Load_Save.GameLevel_RM);

            Assert.True(HeadlessInput.Tap(world, TitleScene.LevelButtonName(3)));
            Assert.Equal(3, Load_Save.GameLevel_RM);
            Assert.True(world.Save.TryGetInt(SaveKeys.LevelRandom, out int stored));
            Assert.Equal(3, stored);
            var chosen = world.Find(TitleScene.LevelButtonName(3))!.GetComponent<UIImage>()!;
            Assert.Equal(UiTheme.Accent, chosen.Color);

            Assert.True(HeadlessInput.Tap(world, TitleScene.RandomButtonName));
            Assert.Equal(2, Load_Save.Playing_GameMode);
            Assert.Equal(0, Load_Save.Playing_Area);
            // The tap only requests the play scene; this step loads it.
            world.Step();
            var rm = world.FindWithTag(RoundTags.RoundManager)!.GetComponent<GM_RM>()!;
            Assert.True(rm.Enabled);
            // The gauge's decrease shows that the chosen level reached the round itself, not only
            // the save.
            Assert.Equal(24f, rm._TimeSlider!.decrease);
        }
        finally
        {
            Load_Save.ResetForTests();
            Tweening.ResetDefaults();
        }
    }
}
