using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Score;

/// <summary>
/// A score pop-up: text 0 the points, text 1 the localised label. One that disappears rises and fades 3 s after it is
/// filled and then removes itself; the others stay until the scene ends.
/// </summary>
public sealed class Point_Popup : Component
{
    public const float Disappear_After = 3f;
    public const float End_Seconds = 0.5f;
    public const float Rise = 200f;
    public const float Width = HudLook.Score_Popup_Width;
    public const float Height = 120f;
    public const float Top = HudLook.Score_Popup_Top;

    /// <summary>Copies made in the same frame stack downwards by this much, so a combo and its answer both read.</summary>
    public const float Stack_Step = 124f;

    public const string Back_Name = "Back";

    public int Point;
    public string Point_Name = "";
    public bool DisappearLater;

    /// <summary>Set once its end has begun: it rises on its own and leaves its slot to the column.</summary>
    public bool Ending { get; private set; }

    private RectTransform? _rect;

    /// <summary>
    /// The pop-up template of the score keeper: a copy is a points line over a label line, below the gauges. Copies
    /// made in one frame are placed one under the other.
    /// </summary>
    public static Func<GameObject> Template(World world)
    {
        long frame = -1;
        int madeThisFrame = 0;
        return () =>
        {
            long now = world.Time.FrameCount;
            if (now != frame)
            {
                frame = now;
                madeThisFrame = 0;
            }
            float y = Top + Stack_Step * madeThisFrame++;
            return world.Build(() => Build_Copy(y));
        };
    }

    private static GameObject Build_Copy(float y)
    {
        var obj = new GameObject("Point_Popup");
        obj.Rect().SetAnchored(UiAnchor.Top, 0f, y, Width, Height);
        // A dark pill under the texts, so they read over the sea, the pale land and the names on the globe alike.
        var back = UiFactory.Panel(obj, Back_Name, HudLook.Popup_Back, Height / 2f, 0f);
        back.RaycastTarget = false;
        var points = UiFactory.Text(obj, "Points", "", 64f, HudLook.Popup_Gain);
        points.Rect().Stretch(bottom: 44f);
        var label = UiFactory.Text(obj, "Label", "", 32f, HudLook.Popup_Label);
        label.Rect().Stretch(top: 76f);
        obj.AddComponent<Point_Popup>();
        return obj;
    }

    protected override void Awake()
    {
        Tweening.Init();
        Tweening.DefaultEase = Ease.InCubic;
    }

    /// <summary>Fills the texts; with <paramref name="disappear_later"/> the pop-up ends itself 3 s later.</summary>
    public void Set_Popup(int points, string label, bool disappear_later)
    {
        Point = points;
        Point_Name = label;
        var texts = PopupTexts.Of(GameObject);
        if (texts.Count > 0)
        {
            texts[0].Text = ScoreFormat.Points(points);
            texts[0].Color = (points >= 0 ? HudLook.Popup_Gain : HudLook.Popup_Loss).WithAlpha(texts[0].Alpha);
        }
        if (texts.Count > 1) Localize_Util.Bind_Localized_String(texts[1], label);
        DisappearLater = disappear_later;
        if (disappear_later) Invoke(End, Disappear_After);
    }

    /// <summary>Rises by 200 and fades both texts over 0.5 s, then removes the pop-up.</summary>
    public void End()
    {
        Ending = true;
        var texts = PopupTexts.Of(GameObject);
        _rect = this.Rect();
        var sequence = Tweening.Sequence().Append(Rise_Tween(_rect, Rise, End_Seconds));
        for (int i = 0; i < texts.Count && i < 2; i++) sequence.Join(PopupTexts.Fade(texts[i], 0f, End_Seconds));
        if (GameObject.FindChild(Back_Name)?.GetComponent<UIImage>() is { } back)
            sequence.Join(Tweening.To(() => back.Alpha, a => back.Alpha = a, 0f, End_Seconds).SetTarget(back));
        sequence.OnComplete(() => GameObject.Destroy(GameObject)).SetTarget(this);
    }

    /// <summary>Moves a rect up the canvas (to a smaller y) by an amount, from wherever it is when the tween starts.</summary>
    internal static Tweener<float> Rise_Tween(RectTransform rect, float by, float seconds) =>
        Tweening.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, -by, seconds)
            .SetRelative()
            .SetTarget(rect);
}
