namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>
/// A loaded advertisement. Its events arrive through the service's callback queue, each once, and only while the scene
/// that loaded it is loaded.
/// </summary>
public interface IAd
{
    AdFormat Format { get; }

    /// <summary>What the service tells about the load, for the log.</summary>
    string ResponseInfo { get; }

    event Action? Opened;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action<AdValue>? Paid;

    event Action? Closed;

    event Action<AdError>? ShowFailed;

    /// <summary>True when the advertisement can be shown now (loaded, not shown yet, not expired, not destroyed).</summary>
    bool CanShowAd();

    /// <summary>Releases it: it can no longer show and raises no more events.</summary>
    void Destroy();
}
