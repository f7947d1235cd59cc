using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// Stacks the rows that are on below the card's heading and fits the card around them, so a row the round switches off
/// leaves no gap. The rows and the card share one centre (the card's parent); rows inside the card are placed in its
/// own units. The card shows only while a row does when <see cref="CardFollowsRows"/> is set.
/// </summary>
public sealed class PanelColumn : Component
{
    public RectTransform? Card;
    public float Header;
    public float Gap = 30f;
    public float Bottom = 56f;
    public bool CardFollowsRows;
    public List<PanelRow> Rows { get; } = [];

    protected override void LateUpdate() => Layout();

    public void Layout()
    {
        if (Card is null) return;
        float height = Header + Bottom;
        int shown = 0;
        foreach (var row in Rows)
        {
            if (!IsShown(row)) continue;
            height += row.Height + (shown > 0 ? Gap : 0f);
            shown++;
        }
        if (CardFollowsRows && Card.GameObject.ActiveSelf != shown > 0) Card.GameObject.SetActive(shown > 0);
        float centre = Card.AnchoredPosition.Y;
        Card.SizeDelta = new Vector2(Card.SizeDelta.X, height);
        float y = centre - height / 2f + Header;
        foreach (var row in Rows)
        {
            if (!IsShown(row)) continue;
            foreach (var item in row.Items)
            {
                var rect = item.Rect();
                float local = item.Parent == Card.GameObject ? y + row.Height / 2f - centre : y + row.Height / 2f;
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, local);
            }
            y += row.Height + Gap;
        }
    }

    private static bool IsShown(PanelRow row)
    {
        foreach (var item in row.Items)
            if (item.ActiveSelf) return true;
        return false;
    }
}
