/*
 * Logs play, stop and one-shot requests in call order and tracks which voices are on. A voice
 * counts as playing from Play until Stop or Release, since no clip runs out by itself here. Volume
 * changes leave no event.
 */
namespace GlobeQuiz.Engine.Audio;

/// <summary>Keeps every request, with the step it came in, so tests can check what would have been heard.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, (AudioClip Clip, bool Loop)> _playing = new();
    private readonly Func<long> _frame;

    public RecordingAudioBackend(Func<long>? frame = null) => _frame = frame ?? (() => 0);

    public List<AudioEvent> Events { get; } = new();

    public void Play(int sourceId, AudioClip clip, float volume, bool loop)
    {
        // Restarting a voice replaces its entry without logging a stop.
        _playing[sourceId] = (clip, loop);
        Events.Add(new AudioEvent("play", clip.Name, volume, _frame()));
    }

    public void Stop(int sourceId)
    {
        // Stopping an idle voice logs nothing, so a Stop followed by Release gives one event.
        if (_playing.Remove(sourceId, out var p)) Events.Add(new AudioEvent("stop", p.Clip.Name, 0f, _frame()));
    }

    public void Release(int sourceId) => Stop(sourceId);

    public void SetVolume(int sourceId, float volume) { }

    public bool IsPlaying(int sourceId) => _playing.ContainsKey(sourceId);

    public void PlayOneShot(AudioClip clip, float volume) => Events.Add(new AudioEvent("oneshot", clip.Name, volume, _frame()));

    public IEnumerable<AudioEvent> OneShots(string clipName) => Events.Where(e => e.Kind == "oneshot" && e.Clip == clipName);
}
