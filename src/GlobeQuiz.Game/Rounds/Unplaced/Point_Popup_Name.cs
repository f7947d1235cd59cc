/*
 * Fills a pop-up's texts by their position in the list from PopupTexts.Of (points, then name, then
 * free text), skipping those that are absent. End is a separate call that looks the texts up again
 * and does not read DisappearLater, so the caller decides when it runs.
 */
using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;
using GlobeQuiz.Game.Rounds.Score;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A pop-up with points, a localised name and a free text; its end rises and fades but leaves the object.</summary>
public sealed class Point_Popup_Name : Component
{
    public int Point;
    public string Point_Name = "";
    public bool DisappearLater;

    private RectTransform? _rect;

    protected override void Awake()
    {
        Tweening.Init();
        // The default ease is static, so creating this pop-up also changes it for other code until
        // something sets it again.
        Tweening.DefaultEase = Ease.InCubic;
    }

    public void Set_Popup(int points, string name_key, string text, bool disappear_later)
    {
        Point = points;
        Point_Name = name_key;
        var texts = PopupTexts.Of(GameObject);
        if (texts.Count > 0) texts[0].Text = points.ToString(CultureInfo.InvariantCulture);
        if (texts.Count > 1) Localize_Util.Bind_Localized_String(texts[1], name_key);
        if (texts.Count > 2) texts[2].Text = text;
        DisappearLater = disappear_later;
    }

    public void End()
    {
        var texts = PopupTexts.Of(GameObject);
        _rect = this.Rect();
        var sequence = Tweening.Sequence().Append(Point_Popup.Rise_Tween(_rect, Point_Popup.Rise, Point_Popup.End_Seconds));
        // Joined fades run alongside the rise for the same End_Seconds; a fourth text or later
        // would stay opaque.
        for (int i = 0; i < texts.Count && i < 3; i++) sequence.Join(PopupTexts.Fade(texts[i], 0f, Point_Popup.End_Seconds));
        sequence.SetTarget(this);
    }
}
