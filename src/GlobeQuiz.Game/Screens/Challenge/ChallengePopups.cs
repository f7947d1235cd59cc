using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Challenge;

/// <summary>The challenge's score pop-ups: the signed points and their label rise over the score and go after 3 s.</summary>
public sealed class ChallengePopups(GameObject root)
{
    public const float Lifetime = 3f;

    private GameObject? _last;

    // One at a time: a new answer's pop-up takes the place of the one before.
    public void Show(int points, string labelKey)
    {
        if (_last is { IsDestroyed: false } previous) Component.Destroy(previous);
        var popup = PanelLook.CardAt(root, "Point_Popup_CL", 520f, 120f).GameObject;
        // Beside the score, over the edge of the globe, clear of the rank card below the score.
        popup.Rect().SetAnchored(UiAnchor.TopLeft, new Vector2(430f, 190f), new Vector2(520f, 120f), UiAnchor.TopLeft);
        var color = points >= 0 ? PanelLook.Right : PanelLook.Wrong;
        PanelLook.Line(popup, "Points", ScoreFormat.Points(points), PanelLook.TitleFont, color, 4, 70);
        Localize_Util.Bind_Localized_String(PanelLook.Line(popup, "Label", "", PanelLook.SmallFont, PanelLook.Muted, 72, 40), labelKey);
        popup.Transform.LocalMoveYTo(popup.Transform.LocalPosition.Y - 60f, Lifetime).SetTarget(popup);
        popup.AddComponent<Timed_Destroy>().After = Lifetime;
        _last = popup;
    }
}
