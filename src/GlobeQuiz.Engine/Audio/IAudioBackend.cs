namespace GlobeQuiz.Engine.Audio;

/// <summary>Where sound goes: the desktop's device, or a recorder in tests. Voices are numbered by the sources.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip on a source's voice (restarting it), at a volume 0..1.</summary>
    void Play(int sourceId, AudioClip clip, float volume, bool loop);

    void Stop(int sourceId);

    /// <summary>The source is gone for good: its voice stops and whatever it held (a stream, an open file) is let go.</summary>
    void Release(int sourceId);

    void SetVolume(int sourceId, float volume);

    bool IsPlaying(int sourceId);

    /// <summary>A one-shot that overlaps whatever else plays.</summary>
    void PlayOneShot(AudioClip clip, float volume);
}
