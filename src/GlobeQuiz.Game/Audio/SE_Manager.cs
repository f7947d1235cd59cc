/*
 * Sets the volume of one audio source from the saved effects level in Awake, then plays each clip
 * through that source, so later changes to the saved level are not picked up here.
 */
using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Audio;

/// <summary>The scene's sound-effect player: named clip slots played as overlapping one-shots.</summary>
public sealed class SE_Manager : Component
{
    public AudioSource? _AudioSource;
    public float _Default_Volume = VolumeLevels.DefaultVolume;

    public AudioClip? SE0, SE1, SE2, SE3, SE4, SE5, SE6, SE7, SE_GameOver, SE_serch, Get_coin;

    private float _levelFactor;

    public float LevelFactor => _levelFactor;

    protected override void Awake()
    {
        _AudioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        // A level without a factor leaves 0, which is silence; level 10 gives 1.5 * 0.6 = 0.9.
        if (VolumeLevels.TryGetFactor(Load_Save.SE_Slider, out var f)) _levelFactor = f;
        _AudioSource.Volume = _levelFactor * _Default_Volume;
    }

    /// <summary>
    /// Does nothing while the source is null, as it is before Awake unless assigned.
    /// </summary>
    public void Play(AudioClip? clip) => _AudioSource?.PlayOneShot(clip);

    public void Play_sound_Get_coin() => Play(Get_coin);

    public void Play_Get_coin_Later() => Invoke(Play_sound_Get_coin, 1.7f);
}
