using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Services.Ads;

/// <summary>
/// The card of a showing advertisement, above the scene: the picture and texts of one in-house card, the close control
/// (an interstitial's after a delay, a rewarded one's at once) and, for a rewarded advertisement, the countdown to the
/// reward. The scene keeps running underneath; its input does not reach it.
/// </summary>
public sealed class AdCardOverlay : Component
{
    public const string RootName = "AdOverlay";
    public const string CloseButtonName = "AdCloseButton";
    public const string PictureName = "AdPicture";
    public const string StatusName = "AdStatus";

    private LocalAd? _ad;
    private double _closeDelay;
    private double _countdown;
    private double _elapsed;
    private bool _rewarded;
    private GameObject? _close;
    private UIText? _status;

    internal static AdCardOverlay Open(World world, LocalAd ad, LocalServiceSettings settings)
    {
        var root = ServiceOverlay.Root(RootName);
        var overlay = root.AddComponent<AdCardOverlay>();
        overlay._ad = ad;
        overlay._rewarded = ad.Format == AdFormat.Rewarded;
        overlay._closeDelay = overlay._rewarded ? 0 : settings.InterstitialCloseDelay;
        overlay._countdown = settings.RewardedCountdown;
        root.AddComponent<OverlayKeys>().Back = overlay.TryClose;
        overlay.Build(world, ad.Creative);
        overlay.Refresh();
        return overlay;
    }

    /// <summary>The player closes it (the close control, or Esc once the control shows); false while it cannot be closed yet.</summary>
    public bool TryClose()
    {
        if (_ad is null || _close is not { ActiveSelf: true }) return false;
        var ad = _ad;
        _ad = null;
        Destroy(GameObject);
        ad.Closed_By_Player();
        return true;
    }

    /// <summary>Taken away without a close event (the advertisement was destroyed).</summary>
    internal void Dismiss()
    {
        _ad = null;
        Destroy(GameObject);
    }

    protected internal override void Update()
    {
        if (_ad is null) return;
        _elapsed += World.Time.UnscaledDeltaTime;
        if (_rewarded && !_ad.RewardGiven && _elapsed + 1e-6 >= _countdown) _ad.Earn();
        Refresh();
    }

    private void Build(World world, AdCreative? creative)
    {
        var card = ServiceOverlay.Card(GameObject, 1300f, 940f);
        var picture = UiFactory.Image(card, PictureName, creative?.ImagePath, creative is null ? UiTheme.AccentLight : ColorF.White);
        picture.CornerRadius = 24f;
        picture.Rect().SetAnchored(UiAnchor.Top, new Vector2(0f, 40f), new Vector2(1220f, 530f));
        picture.GameObject.AddComponent<UIButton>().OnClick.AddListener(() => _ad?.Clicked_By_Player());

        var badge = UiFactory.Panel(picture.GameObject, "AdBadge", new ColorF(1f, 1f, 1f, 0.9f), 20f, 0f);
        badge.RaycastTarget = false;
        badge.Rect().SetAnchored(UiAnchor.TopLeft, new Vector2(20f, 20f), new Vector2(400f, 52f));
        var badgeText = ServiceOverlay.Localize(UiFactory.Text(badge.GameObject, "Label", "", 28f, ServiceOverlay.MutedText), "ads.badge", "Ad: GlobeQuiz");
        badgeText.RaycastTarget = false;

        var title = ServiceOverlay.Text(card, "AdTitle", "GlobeQuiz", 56f, UiTheme.Text, 590f, 76f, 1200f);
        // Room for two lines of the body and of the status in every language.
        var body = ServiceOverlay.Text(card, "AdBody", "", 34f, ServiceOverlay.MutedText, 668f, 110f, 1200f);
        if (creative is not null)
        {
            ServiceOverlay.Localize(title, creative.TitleKey, "GlobeQuiz");
            ServiceOverlay.Localize(body, creative.BodyKey, "");
        }

        _status = ServiceOverlay.Text(card, StatusName, "", 34f, UiTheme.Accent, 0f, 110f, 760f);
        _status.Rect().SetAnchored(UiAnchor.BottomLeft, new Vector2(44f, -44f), new Vector2(760f, 110f));
        _status.Align = TextAlign.Left;
        _close = ServiceOverlay.Button(card, CloseButtonName, "ads.close", "Close", 0f, 320f, true, () => TryClose()).GameObject;
        _close.Rect().SetAnchored(UiAnchor.BottomRight, new Vector2(-44f, -44f), new Vector2(320f, 92f));
    }

    private void Refresh()
    {
        if (_ad is null || _status is null || _close is null) return;
        bool closable = _elapsed + 1e-6 >= _closeDelay;
        if (_close.ActiveSelf != closable) _close.SetActive(closable);
        if (_rewarded)
        {
            _status.Text = _ad.RewardGiven
                ? ServiceOverlay.Localized(World, "ads.reward_earned", "Reward earned: close the card to collect it")
                : Format(ServiceOverlay.Localized(World, "ads.reward_in", "Reward in {0} s"), _countdown - _elapsed);
        }
        else
        {
            _status.Text = closable ? "" : Format(ServiceOverlay.Localized(World, "ads.close_in", "You can close this in {0} s"), _closeDelay - _elapsed);
        }
    }

    private static string Format(string pattern, double secondsLeft) =>
        TextPattern.Fill(pattern, (int)Math.Ceiling(Math.Max(0, secondsLeft) - 1e-6));
}
