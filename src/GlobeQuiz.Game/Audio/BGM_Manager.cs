using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Audio;

/// <summary>The scene's music player: its volume comes from the saved music level once, before its first frame.</summary>
public sealed class BGM_Manager : Component
{
    public float _Default_Volume = VolumeLevels.DefaultVolume;

    /// <summary>Slot 0 World Tour, 1 Random, 2 study and review.</summary>
    public List<AudioClip?> _AudioClips = [null, null];

    private float _levelFactor;
    private AudioSource? _source;

    public float LevelFactor => _levelFactor;

    private AudioSource Source => _source ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    // Before the round managers' set-ups, which start their track in their own first step: the track must not begin
    // at the source's full volume and drop to the player's level a moment later.
    public override int ExecutionOrder => -200;

    protected override void Start()
    {
        if (VolumeLevels.TryGetFactor(Load_Save.BGM_Slider, out var f)) _levelFactor = f;
        Source.Volume = _levelFactor * _Default_Volume;
    }

    public void Play_BGM() => Source.Play();

    public void Play_BGM_Clip(int index)
    {
        if (index < 0 || index >= _AudioClips.Count)
        {
            World.Log.Warning($"There is no music in slot {index}.");
            return;
        }
        Source.Clip = _AudioClips[index];
        Source.Play();
    }

    public void Stop_BGM() => Source.Stop();
}
