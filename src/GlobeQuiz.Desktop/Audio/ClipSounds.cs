using Raylib_cs;

namespace GlobeQuiz.Desktop.Audio;

/// <summary>
/// One effect clip loaded once, with a few aliases that share its samples: a one-shot takes a free voice (or the one
/// that started longest ago), so quick repeats overlap instead of cutting each other off.
/// </summary>
public sealed class ClipSounds : IDisposable
{
    public const int Voices = 4;

    private readonly Sound _sound;
    private readonly Sound[] _voices;
    private int _next;

    public ClipSounds(Sound sound)
    {
        _sound = sound;
        _voices = new Sound[Voices];
        _voices[0] = sound;
        for (int i = 1; i < Voices; i++) _voices[i] = Raylib.LoadSoundAlias(sound);
    }

    /// <summary>The pool voice the last one-shot took (−1 before any).</summary>
    public int LastVoice { get; private set; } = -1;

    public void PlayOneShot(float volume)
    {
        int pick = -1;
        for (int k = 0; k < Voices && pick < 0; k++)
        {
            int i = (_next + k) % Voices;
            if (!Raylib.IsSoundPlaying(_voices[i])) pick = i;
        }
        if (pick < 0) pick = _next;
        _next = (pick + 1) % Voices;
        LastVoice = pick;
        var voice = _voices[pick];
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    /// <summary>A voice of its own for a source that plays this clip once (not looped); restarts it.</summary>
    public Sound NewVoice() => Raylib.LoadSoundAlias(_sound);

    public void Dispose()
    {
        // Aliases first: they borrow the base sound's samples.
        for (int i = 1; i < Voices; i++) Raylib.UnloadSoundAlias(_voices[i]);
        Raylib.UnloadSound(_sound);
    }
}
