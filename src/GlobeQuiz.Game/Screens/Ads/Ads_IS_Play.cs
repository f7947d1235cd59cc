using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Audio;

namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>
/// The title interstitial before play. There is no advertising service here: a request never brings an advertisement,
/// so <see cref="ready_Ad"/> stays false and, with <see cref="nonNetwork_Play"/> set, play starts at once.
/// </summary>
public sealed class Ads_IS_Play : Component
{
    public IPlaySceneLoader? _GameStartInfo;
    public BGM_Manager? _BGM_Manager;
    public bool ready_Ad;
    public bool nonNetwork_Play = true;
    public object? IS_Ad;
    public bool Play_Started;

    /// <summary>A request is out and its answer has not come yet.</summary>
    public bool Is_Loading { get; private set; }

    protected override void Start() => Load_IS();

    public void Load_IS()
    {
        ready_Ad = false;
        IS_Ad = null;
        Is_Loading = true;
        // The stand-in's request answers at once with neither an advertisement nor an error.
        On_IS_Loaded(null, null);
    }

    public void On_IS_Loaded(object? ad, string? error)
    {
        Is_Loading = false;
        if (error is not null)
        {
            World.Log.Info($"Title interstitial failed to load: {error}");
            ready_Ad = false;
            return;
        }
        if (ad is null)
        {
            World.Log.Info("Title interstitial: nothing to show.");
            ready_Ad = false;
            return;
        }
        IS_Ad = ad;
        ready_Ad = true;
    }

    public void Show_IS()
    {
        Play_Started = false;
        // Nothing can ever be shown by the stand-in: go on at once.
        World.Log.Info("Title interstitial cannot be shown; play starts.");
        ready_Ad = false;
        Load_IS();
        _BGM_Manager?.Stop_BGM();
        Start_Once();
    }

    public void Close_IS()
    {
        IS_Ad = null;
        ready_Ad = false;
        Load_IS();
        Start_Once();
        World.Log.Info("Title interstitial closed.");
    }

    public void Start_Once()
    {
        if (Play_Started) return;
        Play_Started = true;
        if (_GameStartInfo is null)
        {
            World.Log.Warning("The title interstitial has no mode choice set; play does not start.");
            return;
        }
        _GameStartInfo.Load_Play_Scene();
    }
}
