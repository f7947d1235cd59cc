/*
 * Carries one loaded card through a single showing. Begin checks that it may show and has the
 * service open the overlay, which then reports clicks, the earned reward and closing back here.
 * Each report is posted to the service's queue, so handlers run in posting order and never inside
 * the call that caused them. A closed card stays registered with the service until Destroy.
 */
using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>An advertisement of the local service: an in-house card shown as an overlay of the scene that loaded it.</summary>
internal sealed class LocalAd : IInterstitialAd, IRewardedAd
{
    private readonly LocalAdService _service;
    private readonly double _loadedAt;
    private Action<AdReward>? _onReward;
    private AdCardOverlay? _overlay;
    private bool _shown;

    public LocalAd(LocalAdService service, AdFormat format, string unitId, AdCreative? creative, Scene? owner, double loadedAt)
    {
        _service = service;
        Format = format;
        Creative = creative;
        Owner = owner;
        _loadedAt = loadedAt;
        ResponseInfo = $"local service, unit {unitId}, card {creative?.ImagePath ?? "(plain)"}";
    }

    public AdFormat Format { get; }

    public string ResponseInfo { get; }

    public AdCreative? Creative { get; }

    public Scene? Owner { get; }

    public bool IsDestroyed { get; private set; }

    public bool IsShowing => _overlay is not null;

    public bool RewardGiven { get; private set; }

    public event Action? Opened;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action<AdValue>? Paid;

    public event Action? Closed;

    public event Action<AdError>? ShowFailed;

    /// <summary>
    /// The age limit is inclusive: loaded at 100 with a lifetime of 3600, it can show through 3700.
    /// Any card on screen, this one included, blocks it.
    /// </summary>
    public bool CanShowAd() =>
        !IsDestroyed && !_shown && _service.Now - _loadedAt <= _service.Settings.AdLifetime && _service.Showing is null;

    public void Show() => Begin(null);

    public void Show(Action<AdReward> onReward) => Begin(onReward);

    public void Destroy()
    {
        if (IsDestroyed) return;
        // Set first, because Raise tests it at delivery: events already queued are silenced too.
        IsDestroyed = true;
        _onReward = null;
        _overlay?.Dismiss();
        _overlay = null;
        _service.Forget(this);
    }

    /// <summary>A showing fails as if the service could not put it on screen (a test's closed-and-failed pair).</summary>
    public void Fail(string message) => Raise(() => ShowFailed?.Invoke(new AdError(message)));

    internal void Closed_By_Player()
    {
        // Cleared before Closed is queued, so a Closed handler can show another advertisement at
        // once.
        _overlay = null;
        _service.ShowingEnded(this);
        Raise(() => Closed?.Invoke());
    }

    internal void Clicked_By_Player() => Raise(() => Clicked?.Invoke());

    internal void Earn()
    {
        if (RewardGiven) return;
        // Marks the reward given even when Show got no callback, which stops the countdown and
        // changes the card's status text.
        RewardGiven = true;
        var onReward = _onReward;
        _onReward = null;
        if (onReward is not null) Raise(() => onReward(new AdReward(1, "review")));
    }

    private void Begin(Action<AdReward>? onReward)
    {
        if (IsDestroyed)
        {
            _service.Log.Warning("A destroyed advertisement was asked to show; nothing happens.");
            return;
        }
        if (!CanShowAd())
        {
            Fail(_shown ? "the advertisement has already been shown" : "the advertisement can no longer be shown");
            return;
        }
        // Set before the simulated failure, so that failure uses the advertisement up; a refusal
        // above leaves it unshown and able to retry once the other card closes.
        _shown = true;
        if (_service.Settings.AdShowFails)
        {
            Fail("the advertisement could not be shown");
            return;
        }
        _onReward = onReward;
        _overlay = _service.Open(this);
        Raise(() => Opened?.Invoke());
        Raise(() => ImpressionRecorded?.Invoke());
        Raise(() => Paid?.Invoke(new AdValue(0, "USD")));
    }

    // Events of a destroyed advertisement are not delivered.
    private void Raise(Action raise) => _service.Queue.Post(0, () =>
    {
        if (!IsDestroyed) raise();
    });
}
