/*
 * Turns requests for game sources and clips into Raylib calls. Each source id owns at most one
 * Voice, a music stream when looping and a sound alias otherwise, and Play keeps that voice as
 * long as the path and the kind still match. One-shots bypass the voices and go to the ClipSounds
 * cached for their path, so stopping a source or changing its volume does not reach them. Load
 * failures are remembered by path and not retried. Update must run every frame while music plays,
 * and Dispose unloads the voices before the clips whose samples they borrow.
 */
using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using Raylib_cs;

namespace GlobeQuiz.Desktop.Audio;

/// <summary>
/// Sound through the open audio device. A source's looping clip plays as a music stream (fed each frame by
/// <see cref="Update"/>); its one-off clip on a sound alias of its own; one-shots on a small pool of aliases per clip.
/// A clip that cannot be loaded is reported once and stays silent.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly ResourceStore _resources;
    private readonly Logger _log;
    /// <summary>
    /// A null value marks a clip that failed to load, so it is not tried again.
    /// </summary>
    private readonly Dictionary<string, ClipSounds?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly HashSet<string> _badMusic = new(StringComparer.Ordinal);
    /// <summary>
    /// Shared by music and sounds, so a missing path is logged once even when both kinds ask for
    /// it.
    /// </summary>
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);

    private abstract class Voice
    {
        public abstract string Path { get; }

        public abstract bool IsPlaying { get; }

        public abstract void Play(float volume);

        public abstract void SetVolume(float volume);

        public abstract void Stop();

        public virtual void Update() { }

        public abstract void Unload();
    }

    private sealed class MusicVoice(string path, Music music) : Voice
    {
        public override string Path => path;

        public override bool IsPlaying => Raylib.IsMusicStreamPlaying(music);

        public override void Play(float volume)
        {
            Raylib.SetMusicVolume(music, volume);
            // Stopping rewinds the stream, so Play starts the music from its beginning even when
            // it is already playing.
            Raylib.StopMusicStream(music);
            Raylib.PlayMusicStream(music);
        }

        public override void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

        public override void Stop() => Raylib.StopMusicStream(music);

        public override void Update()
        {
            if (Raylib.IsMusicStreamPlaying(music)) Raylib.UpdateMusicStream(music);
        }

        public override void Unload() => Raylib.UnloadMusicStream(music);
    }

    private sealed class SoundVoice(string path, Sound sound) : Voice
    {
        public override string Path => path;

        public override bool IsPlaying => Raylib.IsSoundPlaying(sound);

        public override void Play(float volume)
        {
            Raylib.SetSoundVolume(sound, volume);
            Raylib.PlaySound(sound);
        }

        public override void SetVolume(float volume) => Raylib.SetSoundVolume(sound, volume);

        public override void Stop() => Raylib.StopSound(sound);

        /// <summary>
        /// Frees the alias alone; the samples belong to the ClipSounds it was made from.
        /// </summary>
        public override void Unload() => Raylib.UnloadSoundAlias(sound);
    }

    public RaylibAudioBackend(ResourceStore resources, Logger log)
    {
        _resources = resources;
        _log = log;
    }

    /// <summary>The sound backend for this run: Raylib's when the device opened, else the silent one.</summary>
    public static IAudioBackend For(bool deviceReady, ResourceStore resources, Logger log) =>
        deviceReady ? new RaylibAudioBackend(resources, log) : new SilentAudioBackend();

    public void Play(int sourceId, AudioClip clip, float volume, bool loop)
    {
        var voice = _voices.GetValueOrDefault(sourceId);
        // The last test compares the kind: a looping request needs a MusicVoice and a one-off
        // needs a SoundVoice, so the same path with a changed loop flag loads a new voice.
        bool fits = voice is not null && voice.Path == clip.Path && voice is MusicVoice == loop;
        if (!fits)
        {
            // The old voice goes before the new one loads, so a failed load leaves the source with
            // no voice rather than with the former clip.
            if (voice is not null) Release(sourceId, voice);
            voice = loop ? LoadMusic(clip.Path) : (Sounds(clip.Path) is { } s ? new SoundVoice(clip.Path, s.NewVoice()) : null);
            if (voice is null) return;
            _voices[sourceId] = voice;
        }
        voice!.Play(Clamp(volume));
    }

    public void Stop(int sourceId)
    {
        // The voice stays loaded, so a later Play of the same clip can reuse it.
        if (_voices.TryGetValue(sourceId, out var voice)) voice.Stop();
    }

    public void Release(int sourceId)
    {
        if (_voices.TryGetValue(sourceId, out var voice)) Release(sourceId, voice);
    }

    public void SetVolume(int sourceId, float volume)
    {
        if (_voices.TryGetValue(sourceId, out var voice)) voice.SetVolume(Clamp(volume));
    }

    public bool IsPlaying(int sourceId) => _voices.TryGetValue(sourceId, out var voice) && voice.IsPlaying;

    public void PlayOneShot(AudioClip clip, float volume) => Sounds(clip.Path)?.PlayOneShot(Clamp(volume));

    /// <summary>Voices held for sources now (tests).</summary>
    public int HeldVoices => _voices.Count;

    /// <summary>The pool voice a clip's last one-shot took, or −1.</summary>
    public int LastOneShotVoice(AudioClip clip) => _sounds.GetValueOrDefault(clip.Path)?.LastVoice ?? -1;

    /// <summary>Feeds the music streams; call once a frame.</summary>
    public void Update()
    {
        foreach (var voice in _voices.Values) voice.Update();
    }

    private void Release(int sourceId, Voice voice)
    {
        voice.Stop();
        voice.Unload();
        _voices.Remove(sourceId);
    }

    private MusicVoice? LoadMusic(string path)
    {
        if (_badMusic.Contains(path)) return null;
        if (Full(path) is not { } full)
        {
            // Full logs a missing file itself, so only the path is remembered here.
            _badMusic.Add(path);
            return null;
        }
        var music = Raylib.LoadMusicStream(full);
        if (!Raylib.IsMusicValid(music))
        {
            _badMusic.Add(path);
            _log.Error($"The music '{path}' could not be loaded; it stays silent.");
            return null;
        }
        // Music is a struct that the voice receives by value, so the flag must be set before the
        // voice is made.
        music.Looping = true;
        return new MusicVoice(path, music);
    }

    private ClipSounds? Sounds(string path)
    {
        if (_sounds.TryGetValue(path, out var cached)) return cached;
        ClipSounds? sounds = null;
        if (Full(path) is { } full)
        {
            var sound = Raylib.LoadSound(full);
            if (Raylib.IsSoundValid(sound)) sounds = new ClipSounds(sound);
            else _log.Error($"The sound '{path}' could not be loaded; it stays silent.");
        }
        _sounds[path] = sounds;
        return sounds;
    }

    /// <summary>
    /// Gives the path on disk only for a file that exists and that the asset manifest accepts;
    /// otherwise null, which leaves the clip silent.
    /// </summary>
    private string? Full(string path)
    {
        var full = _resources.Resolve(path);
        if (full is not null && File.Exists(full))
            return AssetManifest.Of(_resources).AcceptFile(_resources, path, _log) ? full : null;
        if (_missing.Add(path)) _log.Error($"The sound file '{path}' is missing; it stays silent.");
        return null;
    }

    /// <summary>
    /// NaN is caught first because Math.Clamp would pass it through; 1.4 becomes 1 and -0.2 becomes
    /// 0.
    /// </summary>
    private static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    public void Dispose()
    {
        foreach (var voice in _voices.Values)
        {
            voice.Stop();
            voice.Unload();
        }
        _voices.Clear();
        foreach (var s in _sounds.Values) s?.Dispose();
        _sounds.Clear();
    }
}
