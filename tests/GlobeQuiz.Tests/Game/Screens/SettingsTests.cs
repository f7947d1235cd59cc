/*
 * Works the controls of the title's option windows through headless input and checks both the live
 * values and what is saved. Each window test builds a TitleWorld, opens the options, moves a
 * control found by its object name, then reads Load_Save or the save. Rotation speeds have two
 * editors that write the same array: a single step slider that sets all zoom levels alike, and a
 * window with one slider per level that stores only on OK. The first two tests check the step
 * rounding and the volume table without a world.
 */
using System.Globalization;
using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Settings;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Tests.Game.Screens;

public class SettingsTests
{
    /// <summary>
    /// The value is halved, rounded and doubled, with ties going to the even half: 3 gives 1.5,
    /// then 2, so 4; 5 gives 2.5, also 2, so 4 again; 7 gives 3.5, then 4, so 8.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(3f, 4)]
    [InlineData(5f, 4)]
    [InlineData(7f, 8)]
    [InlineData(9f, 8)]
    [InlineData(10f, 10)]
    public void Slider_values_snap_to_even_steps_halves_to_even(float raw, int step) => Assert.Equal(step, SettingSteps.Snap(raw));

    [Fact]
    public void Each_volume_level_is_louder_than_the_one_below_and_none_is_clipped()
    {
        // Starts below zero so that level 0 passes the strict comparison even when it is silent.
        float last = -1f;
        for (int level = 0; level <= 10; level += 2)
        {
            Assert.True(VolumeLevels.TryGetFactor(level, out var f));
            // The limit applies to the product: a factor above 1 is fine as long as the default
            // volume brings it down to 1 or less.
            float volume = f * VolumeLevels.DefaultVolume;
            Assert.True(volume > last && volume <= 1f, $"level {level}: {volume}");
            last = volume;
        }
    }

    [Fact]
    public void A_first_launch_stores_no_volume_of_0_and_the_options_start_hidden()
    {
        using var t = new TitleWorld();
        Assert.Null(t.World.Find(TitleScene.OptionWindowName));
        // Read before the options are opened, and again afterwards: building the sliders must not
        // write their initial value over the stored 6.
        Assert.True(t.World.Save.TryGetInt(SaveKeys.MusicVolume, out int music));
        Assert.Equal(6, music);
        Assert.True(HeadlessInput.Tap(t.World, TitleScene.OptionsButtonName));
        Assert.NotNull(t.World.Find(TitleScene.OptionWindowName));
        Assert.True(t.World.Save.TryGetInt(SaveKeys.MusicVolume, out music) && music == 6);
        Assert.True(t.World.Save.TryGetInt(SaveKeys.EffectVolume, out int se) && se == 6);
    }

    [Fact]
    public void The_music_slider_sets_the_title_music_at_once_and_stores_the_step()
    {
        using var t = new TitleWorld();
        Assert.True(HeadlessInput.Tap(t.World, TitleScene.OptionsButtonName));
        Assert.True(HeadlessInput.SetSlider(t.World, TitleScene.MusicSliderName, 3f));
        var slider = t.World.Find(TitleScene.MusicSliderName)!.GetComponent<UISlider>()!;
        // The slider itself moves to the snapped step, so the knob shows what is stored and not
        // the raw 3.
        Assert.Equal(4f, slider.Value);
        var music = t.World.Find(TitleScene.MusicObjectName)!.GetComponent<AudioSource>()!;
        // Level 4 stands for a factor of 0.75 on the default volume, and the playing source must
        // have it without a reload.
        Assert.Equal(0.75f * VolumeLevels.DefaultVolume, music.Volume, 5);
        Assert.True(t.World.Save.TryGetInt(SaveKeys.MusicVolume, out int stored) && stored == 4);
        Assert.True(HeadlessInput.SetSlider(t.World, TitleScene.EffectSliderName, 9f));
        Assert.True(t.World.Save.TryGetInt(SaveKeys.EffectVolume, out stored) && stored == 8);
    }

    [Theory]
    [InlineData(0, 25)]
    [InlineData(2, 37)]
    [InlineData(4, 50)]
    [InlineData(6, 75)]
    [InlineData(8, 100)]
    public void The_rotation_step_writes_its_speed_into_every_zoom_level(int step, int speed)
    {
        using var t = new TitleWorld();
        Assert.True(HeadlessInput.Tap(t.World, TitleScene.OptionsButtonName));
        t.World.Step();
        // Step 4 is where the slider already stands, so 3.9 is sent instead: a real move that
        // snaps to 4.
        Assert.True(HeadlessInput.SetSlider(t.World, TitleScene.RotationStepSliderName, step == 4 ? 3.9f : step));
        // Both the live array and the saved one must hold the speed at every zoom level.
        Assert.All(Load_Save.rotate_Slider, s => Assert.Equal(speed, s));
        Assert.True(t.World.Save.TryGetIntArray(SaveKeys.RotationSpeeds, out var stored));
        Assert.All(stored, s => Assert.Equal(speed, s));
        Assert.True(t.World.Save.TryGetInt(SaveKeys.RotationStep, out int storedStep) && storedStep == step);
    }

    [Fact]
    public void A_rotation_step_outside_the_table_writes_and_stores_nothing()
    {
        using var t = new TitleWorld();
        t.Start.Select_Play();
        Assert.True(HeadlessInput.Tap(t.World, TitleScene.ModeBackButtonName));
        Assert.True(HeadlessInput.Tap(t.World, TitleScene.OptionsButtonName));
        t.World.Step();
        var slider = t.World.Find(TitleScene.RotationStepSliderName)!.GetComponent<UISlider>()!;
        // The range is widened first, because the slider's normal maximum would keep 10 from
        // arriving at all.
        slider.MaxValue = 12f;
        // 10 is an even step, so snapping leaves it as it is; only the missing entry in the speed
        // table can stop it.
        slider.Value = 10f;
        Assert.All(Load_Save.rotate_Slider, s => Assert.Equal(50, s));
        Assert.True(t.World.Save.TryGetInt(SaveKeys.RotationStep, out int step) && step == 4);
    }

    [Fact]
    public void The_five_slider_window_stores_truncated_speeds_on_OK_and_nothing_on_close()
    {
        using var t = new TitleWorld();
        var w = t.World;
        Assert.True(HeadlessInput.Tap(w, TitleScene.OptionsButtonName));
        Assert.True(HeadlessInput.Tap(w, TitleScene.RotationOpenName));
        Assert.NotNull(w.Find(TitleScene.RotationWindowName));
        Assert.Null(w.Find(TitleScene.OptionWindowName));
        Assert.True(HeadlessInput.SetSlider(w, TitleScene.ZoomSliderName(2), 62.7f));
        Assert.True(HeadlessInput.Tap(w, TitleScene.RotationCloseName));
        // Closing drops the 62.7, so the level keeps its 50, and the reopened slider must start
        // from 50 too.
        Assert.Equal(50, Load_Save.rotate_Slider[2]);
        Assert.NotNull(w.Find(TitleScene.OptionWindowName));

        Assert.True(HeadlessInput.Tap(w, TitleScene.RotationOpenName));
        Assert.Equal(50f, w.Find(TitleScene.ZoomSliderName(2))!.GetComponent<UISlider>()!.Value);
        Assert.True(HeadlessInput.SetSlider(w, TitleScene.ZoomSliderName(2), 62.7f));
        Assert.True(HeadlessInput.Tap(w, TitleScene.RotationOkName));
        // Truncated, not rounded: 62.7 becomes 62, where rounding would give 63.
        Assert.Equal(62, Load_Save.rotate_Slider[2]);
        Assert.True(w.Save.TryGetIntArray(SaveKeys.RotationSpeeds, out var stored) && stored[2] == 62);
        // OK stores at once but leaves the window up for a moment; it must be gone and the options
        // back within 0.25 s.
        Assert.NotNull(w.Find(TitleScene.RotationWindowName));
        w.StepSeconds(0.25);
        Assert.Null(w.Find(TitleScene.RotationWindowName));
        Assert.NotNull(w.Find(TitleScene.OptionWindowName));
    }

    [Fact]
    public void Speeds_set_one_by_one_survive_opening_the_options_and_only_a_move_of_the_single_slider_replaces_them()
    {
        // None of these is 75, the speed that step 6 writes, so a write by the single slider while
        // it is being set up would show in any of the five.
        int[] speeds = [20, 45, 70, 95, 140];
        // The save is filled before the title is built, so the hub loads these speeds and the step
        // as from an earlier session.
        using var t = new TitleWorld(w =>
        {
            w.Save.SetIntArray(SaveKeys.RotationSpeeds, speeds);
            w.Save.SetInt(SaveKeys.RotationStep, 6);
        });
        var w = t.World;
        for (int visit = 0; visit < 2; visit++)
        {
            // A later title visit builds the options anew, and their controls read the hub again.
            if (visit == 1) w.Scenes.LoadSceneNow(SceneNames.Title);
            w.Step();
            // Opening twice per visit covers both freshly built controls and ones that are shown
            // again.
            for (int opening = 0; opening < 2; opening++)
            {
                Assert.True(HeadlessInput.Tap(w, TitleScene.OptionsButtonName));
                w.Step();
                Assert.Equal(6f, w.Find(TitleScene.RotationStepSliderName)!.GetComponent<UISlider>()!.Value);
                Assert.True(HeadlessInput.Tap(w, TitleScene.OptionCloseName));
                w.Step();
            }
        }
        Assert.Equal(speeds, Load_Save.rotate_Slider);
        Assert.True(w.Save.TryGetIntArray(SaveKeys.RotationSpeeds, out var stored));
        Assert.Equal(speeds, stored);

        Assert.True(HeadlessInput.Tap(w, TitleScene.OptionsButtonName));
        Assert.True(HeadlessInput.Tap(w, TitleScene.RotationOpenName));
        for (int zoom = 0; zoom < speeds.Length; zoom++)
            Assert.Equal(speeds[zoom], w.Find(TitleScene.ZoomSliderName(zoom))!.GetComponent<UISlider>()!.Value);
        Assert.True(HeadlessInput.Tap(w, TitleScene.RotationCloseName));

        // A move by the player does replace the individual speeds: step 2 writes 37 to all five
        // levels.
        Assert.True(HeadlessInput.SetSlider(w, TitleScene.RotationStepSliderName, 2f));
        Assert.All(Load_Save.rotate_Slider, s => Assert.Equal(37, s));
        Assert.True(w.Save.TryGetIntArray(SaveKeys.RotationSpeeds, out stored));
        Assert.All(stored, s => Assert.Equal(37, s));
    }

    [Theory]
    // the speed the single slider writes (its step), where the five knobs stand then (0 left end, 1 right end)
    [InlineData(4, 0.5f)] // the base speed: in the middle, where the single knob stands
    [InlineData(0, 0.1875f)]
    [InlineData(8, 0.75f)]
    public void A_speed_knob_stands_where_its_number_says(int step, float place)
    {
        // The scale has its base speed of 50 in the middle, and the expected places agree with two
        // straight halves, 10 to 50 and 50 to 150: speed 25 stands at (25 - 10) / 40 / 2 = 0.1875
        // and speed 100 at 0.5 + (100 - 50) / 100 / 2 = 0.75.
        using var t = new TitleWorld();
        var w = t.World;
        Assert.True(HeadlessInput.Tap(w, TitleScene.OptionsButtonName));
        w.Step();
        Assert.True(HeadlessInput.SetSlider(w, TitleScene.RotationStepSliderName, step));
        var single = w.Find(TitleScene.RotationStepSliderName)!.GetComponent<UISlider>()!;
        Assert.True(HeadlessInput.Tap(w, TitleScene.RotationOpenName));
        for (int zoom = 0; zoom < Load_Save.ZoomLevelCount; zoom++)
        {
            var slider = w.Find(TitleScene.ZoomSliderName(zoom))!.GetComponent<UISlider>()!;
            Assert.Equal(place, slider.NormalizedValue, 3);
            // The number beside the knob must be the stored speed itself, not the knob's place on
            // the scale.
            Assert.Equal(Load_Save.rotate_Slider[zoom].ToString(CultureInfo.InvariantCulture), w.Find("Sdr_" + zoom)!.GetComponent<UIText>()!.Text);
        }
        if (step == 4) Assert.Equal(0.5f, single.NormalizedValue, 3);

        // Dragged to the middle, a knob reads the base speed again; the ends are the range's ends.
        var first = w.Find(TitleScene.ZoomSliderName(0))!.GetComponent<UISlider>()!;
        // The reverse direction: setting a place must give back the matching speed, which keeps
        // dragging and display consistent.
        first.NormalizedValue = 0.5f;
        Assert.Equal(Load_Save.DefaultRotateSpeed, first.Value);
        first.NormalizedValue = 1f;
        Assert.Equal(TitleScene.RotationSliderMax, first.Value);
        first.NormalizedValue = 0f;
        Assert.Equal(TitleScene.RotationSliderMin, first.Value);
    }

    [Fact]
    public void The_equator_toggle_stores_its_state()
    {
        using var t = new TitleWorld();
        Assert.True(HeadlessInput.Tap(t.World, TitleScene.OptionsButtonName));
        t.World.Step();
        Assert.True(HeadlessInput.Click(t.World, TitleScene.EquatorToggleName));
        // The first click turns the equator on and the second turns it off again, so the saved 0
        // below was written by a click.
        Assert.Equal(1, Load_Save.Disp_Equator);
        Assert.True(HeadlessInput.Click(t.World, TitleScene.EquatorToggleName));
        Assert.True(t.World.Save.TryGetInt(SaveKeys.Equator, out int e) && e == 0);
        // One click is enough to store 0 here, because the found names start switched on.
        Assert.True(HeadlessInput.Click(t.World, TitleScene.FoundNamesToggleName));
        Assert.True(t.World.Save.TryGetInt(SaveKeys.FoundNames, out int f) && f == 0);
    }
}
