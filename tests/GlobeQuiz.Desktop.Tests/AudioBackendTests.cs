/*
 * Drives the sound backend through its public calls and judges it by what it reports back: voice
 * numbers, playing state, held voices and captured log entries. Each test gets its own logger and
 * resource store from the constructor, and those that need sound open the audio device themselves
 * before building a backend. The device belongs to the whole process, so `Dispose` closes it after
 * each test. By then the test's `using` locals are gone, so the backend is disposed while the
 * device is still open.
 */
using GlobeQuiz.Desktop.Audio;
using GlobeQuiz.Desktop.Tests.Support;
using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Tests;

/// <summary>The Raylib sound backend on a real (null) device, and the silent stand-in without one.</summary>
public sealed class AudioBackendTests : IDisposable
{
    private readonly Logger _log = new() { Capture = true, Output = null };
    private readonly ResourceStore _resources;

    public AudioBackendTests()
    {
        _resources = new ResourceStore(ResourceStore.FindRoot(AppContext.BaseDirectory)!, _log);
        // `Clip` relies on this registration to load an `AudioClip` from the store.
        AudioClipLoader.Register(_resources);
    }

    public void Dispose()
    {
        // The guard covers tests that never open a device, such as the silent backend's.
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }

    private AudioClip Clip(string path) => _resources.Load<AudioClip>(path)!;

    [Fact]
    public void Without_a_device_the_game_gets_the_silent_backend()
    {
        Assert.IsType<SilentAudioBackend>(RaylibAudioBackend.For(deviceReady: false, _resources, _log));
    }

    [AudioFact]
    public void One_shots_overlap_on_a_few_voices_and_a_looping_source_streams_until_stopped()
    {
        Raylib.InitAudioDevice();
        Assert.True(Raylib.IsAudioDeviceReady());
        using var backend = new RaylibAudioBackend(_resources, _log);
        // Quick repeats take the next voice each, so none cuts off the one before; the fifth takes the oldest.
        var longClip = Clip("music/title.wav");
        var voices = new List<int>();
        // One shot more than there are voices, so the last has to reuse one. The expected list 0,
        // 1, 2, 3, 0 also pins `Voices` at 4; changing that constant means changing the list.
        for (int i = 0; i < ClipSounds.Voices + 1; i++)
        {
            backend.PlayOneShot(longClip, 0.5f);
            voices.Add(backend.LastOneShotVoice(longClip));
        }
        Assert.Equal([0, 1, 2, 3, 0], voices);

        var music = Clip("music/random.wav");
        backend.Play(1, music, 0.8f, loop: true);
        backend.Update();
        Assert.True(backend.IsPlaying(1));
        backend.SetVolume(1, 0.2f);
        backend.Stop(1);
        Assert.False(backend.IsPlaying(1));

        // A one-off clip on a source's own voice: playing it again restarts it rather than adding a voice.
        backend.Play(2, longClip, 1f, loop: false);
        backend.Play(2, longClip, 1f, loop: false);
        Assert.True(backend.IsPlaying(2));
        backend.Stop(2);
        Assert.False(backend.IsPlaying(2));
        // Covers the whole run above, so a clip that failed to load with a warning or error fails
        // the test here.
        Assert.DoesNotContain(_log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [AudioFact]
    public void A_missing_clip_is_reported_once_and_stays_silent()
    {
        Raylib.InitAudioDevice();
        using var backend = new RaylibAudioBackend(_resources, _log);
        // Built directly instead of through `Clip`, so the backend is the one to meet the absent
        // file.
        var missing = new AudioClip("sounds/not_there.wav");
        backend.PlayOneShot(missing, 1f);
        backend.PlayOneShot(missing, 1f);
        backend.Play(3, missing, 1f, loop: true);
        backend.Play(3, missing, 1f, loop: true);
        Assert.False(backend.IsPlaying(3));
        var errors = _log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // Two one-shots and two plays on source 3 make four attempts, yet together they may add
        // only one such error.
        Assert.Equal(1, errors.Count(m => m.Contains("not_there.wav") && m.Contains("missing")));
    }

    [AudioFact]
    public void A_scene_change_lets_go_of_the_voices_of_the_sources_it_destroys()
    {
        Raylib.InitAudioDevice();
        using var backend = new RaylibAudioBackend(_resources, _log);
        using var world = new World(_resources.Root, new Logger { Capture = true, Output = null }) { ThrowComponentErrors = true };
        world.Set<IAudioBackend>(backend);
        world.Scenes.Register("Round", _ =>
        {
            var music = new GameObject("Music").AddComponent<AudioSource>();
            (music.Clip, music.Loop) = (Clip("music/random.wav"), true);
            music.Play();
            var effect = new GameObject("Jingle").AddComponent<AudioSource>();
            effect.Clip = Clip("sounds/se6_clear.wav");
            effect.Play();
        });
        world.Scenes.Register("Title", _ => { });
        for (int round = 0; round < 3; round++)
        {
            world.Scenes.LoadSceneNow("Round");
            world.Step();
            // One voice for the looping music and one for the jingle, since each source plays its
            // own clip.
            Assert.Equal(2, backend.HeldVoices);
            world.Scenes.LoadSceneNow("Title");
            world.Step();
            // A music stream keeps its file open: one held per scene change would run out of them in a long session.
            Assert.Equal(0, backend.HeldVoices);
        }
    }
}
