/*
 * Checks the volume and timing of music and sound effects. Volume tests go through the static
 * Load_Save sliders, which the players turn into a factor on their default volume. Timing tests
 * swap in a recording backend that stamps each sound with the world's frame number, so it must be
 * set before the scene that plays the sounds is loaded.
 */
using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.State;
using GlobeQuiz.Testing;
using GlobeQuiz.Tests.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Game.Audio;

public class SoundPlayerTests
{
    /// <summary>
    /// With a default volume of 0.4, level 6 is a factor of 1, level 10 is 1.5 (0.6) and level 2 is
    /// 0.5 (0.2).
    /// </summary>
    [Theory]
    [InlineData(6, 0.4f)]
    [InlineData(10, 0.6f)]
    [InlineData(2, 0.2f)]
    [InlineData(0, 0f)]
    [InlineData(5, 0f)] // no factor: a new player stays silent
    [InlineData(12, 0f)]
    public void Both_players_take_their_volume_from_the_saved_level(int level, float expected)
    {
        using var world = TestWorld.Create();
        // The sliders are static and outlive the world, so they are put back in the finally block
        // even when a check fails.
        int bgm = Load_Save.BGM_Slider, se = Load_Save.SE_Slider;
        try
        {
            Load_Save.BGM_Slider = level;
            Load_Save.SE_Slider = level;
            BGM_Manager? music = null;
            SE_Manager? effects = null;
            world.LoadScene("S", _ =>
            {
                music = new GameObject("BGM").AddComponent(new BGM_Manager { _Default_Volume = 0.4f });
                effects = new GameObject("SE").AddComponent(new SE_Manager { _Default_Volume = 0.4f });
            });
            world.Step();
            Assert.Equal(expected, music!.GetComponent<AudioSource>()!.Volume, 4);
            Assert.Equal(expected, effects!._AudioSource!.Volume, 4);
        }
        finally
        {
            Load_Save.BGM_Slider = bgm;
            Load_Save.SE_Slider = se;
        }
    }

    [Fact]
    public void Each_right_answer_schedules_its_own_coin_sound_after_1_7_seconds()
    {
        using var world = TestWorld.Create();
        var audio = new RecordingAudioBackend(() => world.Time.FrameCount);
        world.Set<IAudioBackend>(audio);
        SE_Manager? effects = null;
        world.LoadScene("S", _ => effects = new GameObject("SE").AddComponent(new SE_Manager { Get_coin = new AudioClip("sounds/coin.wav") }));
        world.Step();
        effects!.Play_Get_coin_Later(); // frame 1
        world.Step(30);
        effects.Play_Get_coin_Later(); // frame 31
        world.Step(200);
        // At 60 frames a second, 1.7 s is 102 frames: 1 + 102 = 103 and 31 + 102 = 133. Two
        // entries show that the second call neither replaces nor delays the first.
        Assert.Equal([103L, 133L], audio.OneShots("coin").Select(e => e.Frame));
    }

    [Theory]
    [InlineData(GameModes.WorldTour)]
    [InlineData(GameModes.Random)]
    [InlineData(GameModes.Study)]
    public void A_round_starts_its_music_at_the_saved_level_never_at_full_volume_first(int mode)
    {
        using var host = new GameHost(localization: new FakeLocalization());
        var audio = new RecordingAudioBackend(() => host.World.Time.FrameCount);
        host.World.Set<IAudioBackend>(audio);
        // Must come before StartPlay, since the volume at the very first play event is what
        // counts.
        Load_Save.BGM_Slider = 0; // music off
        host.StartPlay(mode);
        host.World.Step(10);
        var music = audio.Events.Where(e => e.Kind == "play").ToList();
        // Assert.All passes on an empty list, so this makes sure that some music did start.
        Assert.NotEmpty(music);
        Assert.All(music, e => Assert.Equal(0f, e.Volume));
    }
}
