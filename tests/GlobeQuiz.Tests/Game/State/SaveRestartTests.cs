/*
 * Plays a world tour round on a FileSaveStore in a temporary folder, then changes settings,
 * levels, language and challenge progress, and describes the result as text with Snapshot. Once
 * that world is disposed, a GameHost opens the same folder, loads the hub and must produce the
 * same text. The bytes of the save file are compared as well, so a start-up that alters the file
 * fails even if the loaded values agree.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;
using GlobeQuiz.Testing;
using GlobeQuiz.Tests.Engine.Services;
using GlobeQuiz.Tests.Game.Rounds.WorldTour;

namespace GlobeQuiz.Tests.Game.State;

/// <summary>A whole game on the real save file, then a second launch on the same folder.</summary>
public sealed class SaveRestartTests : IDisposable
{
    private readonly TempFolder _dir = new();
    /// <summary>
    /// Both launches log here. Entries are captured without being printed, so the last check covers
    /// warnings from either store.
    /// </summary>
    private readonly Logger _log = new() { Capture = true, Output = null };

    public void Dispose() => _dir.Dispose();

    private string SavePath => _dir.File(FileSaveStore.FileName);

    [Fact]
    public void What_a_game_stores_reads_back_the_same_at_the_next_launch_which_rewrites_nothing()
    {
        string played;
        // The block ends before the file is read and the second launch opens the folder, so two
        // worlds never use the save at once.
        using (var round = new WorldTourRound(area: 1, save: new FileSaveStore(_dir.Path, _log)))
        {
            // A cleared Europe round: high score, EXP, an area trophy, a life used.
            foreach (int id in round.ListIds)
            {
                round.WaitUnjammed();
                round.AnswerRight(id);
                round.World.StepSeconds(1.0);
            }
            round.World.StepSeconds(ResultWait);
            Assert.True(round.Button(PanelNames.ResultNextButton));
            Assert.True(round.Button(PanelNames.ExpNextButton));

            // The settings as their controls store them, the language, and the challenge's progress.
            var world = round.World;
            var hub = world.FindObjectOfType<Load_Save>()!;
            // The settings from here on differ from the first-launch defaults, such as music 8
            // against 6 and found names 0 against 1. A value that failed to be stored would come
            // back as its default and break the comparison.
            hub.Save_Setting(8, SaveKeys.MusicVolume);
            hub.Save_Setting(2, SaveKeys.EffectVolume);
            hub.Save_Setting(6, SaveKeys.RotationStep);
            // Includes 0 and 150, the limits of the accepted range, which have to survive a reload
            // without being clamped or warned about.
            Load_Save.rotate_Slider = [0, 37, 75, 100, 150];
            hub.Save_Rotate_Slider();
            Load_Save.Disp_Seikai = 0;
            hub.Save_Setting(Load_Save.Disp_Seikai, SaveKeys.FoundNames);
            Load_Save.Disp_Equator = 1;
            hub.Save_Setting(Load_Save.Disp_Equator, SaveKeys.Equator);
            // The round was started at level 0 by the host; the title's level choice stores the levels it sets.
            (Load_Save.GameLevel_WM, Load_Save.GameLevel_RM) = (4, 1);
            world.Save.SetInt(SaveKeys.LevelWorldTour, Load_Save.GameLevel_WM);
            world.Save.SetInt(SaveKeys.LevelRandom, Load_Save.GameLevel_RM);
            var switcher = world.Build(() => new GameObject("Languages").AddComponent<LanguageSwitcher2>());
            switcher._Load_Save = hub;
            // Index 8 is Portuguese, so a language that was lost would show up as the default
            // index 0.
            switcher.Change_Language(8);
            // An empty builder is enough for this scene, as nothing in it is examined.
            world.Scenes.Register(SceneNames.Coming, _ => { });
            world.Build(() => new GameObject("Challenge").AddComponent<Load_Save_ChallengeMode>()).Mark_Round_Cleared(1, 25);
            var menu = world.Build(() => new GameObject("Menu").AddComponent<Load_Save_Menu_Challenge>());
            menu.Page_Stage_Menu_ChallengeMode = 2;
            menu.Start_Challenge_Stage();
            // Taken before the block ends, while the fields still hold this game's values.
            played = Snapshot(world);
        }
        // One of the three lives was used. The line breaks on both sides tie the match to a whole
        // entry, so lives=20 would not pass.
        Assert.Contains("\nlives=2\n", played);
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
        var written = File.ReadAllBytes(SavePath);

        using (var host = new GameHost(save: new FileSaveStore(_dir.Path, _log), localization: new FakeLocalization()))
        {
            host.LoadHub();
            Assert.Equal(played, Snapshot(host.World));
            Assert.Empty(host.Host.Warnings);
        }
        Assert.Equal(written, File.ReadAllBytes(SavePath));
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Adds the two delays of the round manager and a tenth of a second, so the clock is past both
    /// when the result buttons are pressed. Using the constants keeps the wait right if the delays
    /// change.
    /// </summary>
    private const double ResultWait = GlobeRoundManager.HiScore_After_Clear + GlobeRoundManager.GameOver_02_After + 0.1;

    // Every saved value as the game holds it after a start-up load (the challenge's as its holders load them).
    private static string Snapshot(World world)
    {
        // New holders are built for each snapshot, so the challenge values come from the save and
        // not from the components that set them.
        var challenge = world.Build(() => new GameObject("Challenge again").AddComponent<Load_Save_ChallengeMode>());
        var menu = world.Build(() => new GameObject("Menu again").AddComponent<Load_Save_Menu_Challenge>());
        // Flattens the grid row by row. The dimensions are not part of the text, so this compares
        // the cells and their order, not the shape.
        static string Cells(int[,] t) => string.Join(",", t.Cast<int>());
        return string.Join("\n",
            $"language={Load_Save.Playing_Language}", $"music={Load_Save.BGM_Slider}", $"effects={Load_Save.SE_Slider}",
            $"speeds={string.Join(",", Load_Save.rotate_Slider)}", $"step={Load_Save.Rotation_Speed_Slider}",
            $"found={Load_Save.Disp_Seikai}", $"equator={Load_Save.Disp_Equator}",
            $"levels={Load_Save.GameLevel_WM},{Load_Save.GameLevel_RM}", $"hiscore_wm={Cells(Load_Save.HiScore_WM)}",
            $"hiscore_rm={string.Join(",", Load_Save.HiScore_RM)}", $"EXP={Load_Save.EXP}", $"games={Load_Save.GAME_COUNT}",
            $"lives={Load_Save.Restart_Life}", $"trophies={Cells(Load_Save.Trophy_status_tableInt_saved)}",
            $"clears={Cells(challenge.Round_Clear_info_tableInt_saved)}", $"next={challenge.Next_Play_Stage_ChallengeMode}",
            $"page={menu.Page_Stage_Menu_ChallengeMode}");
    }
}
