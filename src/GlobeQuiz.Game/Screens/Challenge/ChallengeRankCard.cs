using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Challenge;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Challenge;

/// <summary>The rank card of a right answer in a ranking round: flag, rank, name, value with its unit, and a bar against the top value.</summary>
public static class ChallengeRankCard
{
    public static void Make(GameObject holder, RankCard card)
    {
        var panel = PanelLook.CardAt(holder, "Panel_Rank", 380f, 300f).GameObject;
        panel.Rect().Stretch();
        var flag = UiFactory.Image(panel, "Flag", card.FlagPath);
        flag.Rect().SetAnchored(UiAnchor.TopLeft, new System.Numerics.Vector2(24f, 24f), new System.Numerics.Vector2(120f, 80f), UiAnchor.TopLeft);
        static string T(string key) => Localize_Util.Get_Localized_String(key);
        // Built from table entries, so made again in a new display language.
        var rank = PanelLook.Line(panel, "Rank", "", PanelLook.ValueFont, PanelLook.Accent, 12, 90, TextAlign.Right, 150, 24);
        LocalizedText.Bind(rank, () => T(RankCard.PrefixKey) + card.Rank.ToString(CultureInfo.InvariantCulture) + T(card.SuffixKey));
        var name = Localize_Util.Bind_Localized_String(
            PanelLook.Line(panel, "Name", "", PanelLook.BodyFont, PanelLook.Text, 110, 56, TextAlign.Left, 24, 24), card.NameKey);
        name.Wrap = false;
        var value = PanelLook.Line(panel, "Value", "", PanelLook.SmallFont, PanelLook.Muted, 170, 46, TextAlign.Left, 24, 24);
        LocalizedText.Bind(value, () => ScoreFormat.Number(card.Value) + " " + T(card.UnitKey));
        var bar = UiFactory.Slider(panel, "Gauge", 0f, 1f, 0f, interactable: false);
        bar.Rect().SetAnchored(UiAnchor.Bottom, new System.Numerics.Vector2(0f, -30f), new System.Numerics.Vector2(330f, 28f), UiAnchor.Bottom);
        bar.GameObject.AddComponent<Gauge_Slider_CL>().Set_Gauge(card.Ratio);
    }
}
