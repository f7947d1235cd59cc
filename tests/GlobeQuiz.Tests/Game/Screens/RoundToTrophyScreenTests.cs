/*
 * Follows a trophy from the round that earns it to the trophy screen and back to the title. The
 * Random round, the title hub and the trophy scene run in one world, so the trophy passes between
 * them through the save and the static fields of Load_Save. The order matters: the round must end
 * and store its table before the title loads.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Trophies;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Game.Rounds.Random;
using GlobeQuiz.Tests.Game.State;

namespace GlobeQuiz.Tests.Game.Screens;

public class RoundToTrophyScreenTests
{
    [Fact]
    public void The_stage_trophies_a_Random_round_earns_show_as_new_until_the_player_leaves_the_screen()
    {
        using var round = new RandomRound(level: 4); // the fastest gauge: the time-up comes soonest
        var world = round.World;
        world.Preferences = new MemoryPreferenceStore();
        world.Device = new FakeDevice(SystemLanguage.English);
        // The title consists only of the hub object with Load_Save, enough to update New_Trophy on
        // each visit.
        world.Scenes.Register(SceneNames.Title, _ => new GameObject(TitleScene.HubObjectName).AddComponent<Load_Save>());
        TrophyScene.Register(world);

        round.Deal();
        while (round.RM.list_Seikai_Cnt.Count < 20)
        {
            round.WaitUnjammed();
            round.AnswerRight();
            world.StepSeconds(0.5);
        }
        Assert.Equal(3, round.RM.Stage_No);
        // Waits second by second for the end of the round; the limit of 600 keeps a round that
        // never ends from hanging the test.
        for (int i = 0; i < 600 && Load_Save.GameStatus != 4; i++) world.StepSeconds(1);
        world.StepSeconds(GM_RM.HiScore_After_Time_Up + 0.1); // the table is stored with the EXP

        world.Scenes.LoadSceneNow(SceneNames.Title);
        Assert.Equal(1, Load_Save.New_Trophy);
        world.Scenes.LoadSceneNow(SceneNames.Trophy);
        world.Step();
        var c = world.Find(Controller_TY.Object_Name)!.GetComponent<Controller_TY>()!;
        Assert.Equal(1, c.Star_Total);
        Assert.Equal([2], c._new_A);
        Assert.Equal([0], c._new_B);
        Assert.Equal(3, c.data[30].Status);

        c.Back_to_title_01();
        world.StepSeconds(Controller_TY.Back_Delay + 0.05);
        Assert.Equal(SceneNames.Title, world.Scenes.ActiveScene?.Name);
        Assert.True(world.Save.TryGetIntArray2D(SaveKeys.TrophyTable, out var stored));
        // The same trophy, 2 and 0, that was listed as new is stored as 4 after leaving, so the
        // title no longer counts it.
        Assert.Equal(4, stored[2, 0]);
        Assert.Equal(0, Load_Save.New_Trophy);
    }
}
