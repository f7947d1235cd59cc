/*
 * Forwards playback requests to the world's audio backend, or to a shared silent one when the
 * world has none. The source's own voice is addressed by a number taken from a process-wide
 * counter. Disabling the component stops that voice and destroying it releases the voice, while
 * one-shots carry no number and so cannot be stopped from here.
 */
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Audio;

/// <summary>Plays a clip on its own voice, or overlapping one-shots, through the world's audio backend.</summary>
public sealed class AudioSource : Component
{
    private static int _nextId;
    private readonly int _id = Interlocked.Increment(ref _nextId);
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            // Math.Clamp lets NaN through, so NaN is turned into 0 first.
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            // World throws on an unattached component, so the value is only stored until Play
            // passes it on.
            if (IsAttached && !IsDestroyed) Backend.SetVolume(_id, _volume);
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => Backend.IsPlaying(_id);

    private IAudioBackend Backend => World.TryGet<IAudioBackend>() ?? Silent;

    private static readonly SilentAudioBackend Silent = new();

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Backend.Stop(_id);

    protected internal override void OnDestroy() => Backend.Release(_id);

    public void Play()
    {
        if (Clip is null) return;
        Backend.Play(_id, Clip, _volume, Loop);
    }

    public void Stop() => Backend.Stop(_id);

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        // A volume of 0.5 scaled by 3 gives 1.5, which is clamped to 1.
        Backend.PlayOneShot(clip, Math.Clamp(_volume * volumeScale, 0f, 1f));
    }
}
