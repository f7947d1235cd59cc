using System.Globalization;
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.Rounds.Gauges;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A short rising label with the combo count; it removes itself 2.1 s after it starts.</summary>
public sealed class Combo_Popup : Component
{
    public const float Pop_Seconds = 0.5f;
    public const float Rise = 120f;
    public const float Hold_Seconds = 1.6f;
    public const float Start_Scale = 0.5f;

    public ComboManager? _ComboManager;
    public ComboSlider? _ComboSlider;
    public UIText? _Text;
    public RectTransform? _Rect;

    /// <summary>
    /// A copy under <paramref name="parent"/>, left of the score pop-ups, where its rise stays clear of the gauges; it
    /// plays at once.
    /// </summary>
    public static Combo_Popup Create(GameObject parent) => parent.World.Build(() =>
    {
        var obj = new GameObject("Combo_Popup", parent);
        obj.Rect().SetAnchored(UiAnchor.Top, -(HudLook.Score_Popup_Width / 2f + 80f), HudLook.Score_Popup_Top + 60f, 160f, 80f);
        obj.Transform.LocalScale = new Vector3(Start_Scale, Start_Scale, 1f);
        var text = UiFactory.Text(obj, "Text", "", 56f, HudLook.Combo_Fill);
        var popup = obj.AddComponent<Combo_Popup>();
        popup._Text = text;
        return popup;
    });

    protected override void Awake()
    {
        Tweening.Init();
        Tweening.DefaultEase = Ease.OutQuart;
    }

    protected override void Start()
    {
        _ComboManager = World.Find(ComboManager.Object_Name)?.GetComponent<ComboManager>()
            ?? World.FindObjectOfType<ComboManager>(includeInactive: true);
        _ComboSlider = World.Find(ComboManager.Gauge_Name)?.GetComponent<ComboSlider>()
            ?? _ComboManager?._ComboSlider;
        _Text ??= GameObject.GetComponentInChildren<UIText>();
        _Rect = this.Rect();
        if (_Text is not null) _Text.Text = (_ComboSlider?.ComboKaisu ?? 0).ToString(CultureInfo.InvariantCulture);

        var rect = _Rect;
        // Up on the screen is a smaller y on the canvas.
        var rise = Tweening.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, -Rise, Pop_Seconds)
            .SetRelative()
            .SetTarget(rect);
        Tweening.Sequence()
            .Append(Transform.ScaleTo(new Vector3(1f, 1f, 0f), Pop_Seconds))
            .Join(rise)
            .AppendInterval(Hold_Seconds)
            .AppendCallback(() => GameObject.Destroy(GameObject))
            .SetTarget(this);
    }
}
