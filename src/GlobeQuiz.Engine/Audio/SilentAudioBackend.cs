namespace GlobeQuiz.Engine.Audio;

/// <summary>No sound device: everything is accepted and nothing is heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(int sourceId, AudioClip clip, float volume, bool loop) { }

    public void Stop(int sourceId) { }

    public void Release(int sourceId) { }

    public void SetVolume(int sourceId, float volume) { }

    public bool IsPlaying(int sourceId) => false;

    public void PlayOneShot(AudioClip clip, float volume) { }
}
