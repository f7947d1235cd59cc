using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Score;

/// <summary>
/// Keeps the score pop-ups that are alive at one time in a short column, oldest on top, each just under the one above it, so
/// answers in quick succession never write over each other. One that has begun to end rises and fades on its own (the
/// oldest end first, so they rise out of the top); the ones below follow it up. A new one takes the next free place at once.
/// </summary>
public sealed class PopupColumn : Component
{
    /// <summary>How far a pop-up moves up towards its new place in a second.</summary>
    public const float Move_Speed = 900f;

    private readonly HashSet<GameObject> _placed = [];

    protected override void LateUpdate()
    {
        float step = Move_Speed * World.Time.DeltaTime;
        float above = Point_Popup.Top - Point_Popup.Stack_Step;
        foreach (var child in GameObject.Children)
        {
            if (child.IsDestroyed || child.GetComponent<Point_Popup>() is not { } popup) continue;
            var rect = child.Rect();
            if (!popup.Ending)
            {
                // Just under the one above, wherever that one has risen to by now.
                float target = MathF.Max(Point_Popup.Top, above + Point_Popup.Stack_Step);
                float y = rect.AnchoredPosition.Y;
                // A new one snaps into place; one already shown glides up into the room an older one left.
                float next = _placed.Contains(child) && y > target ? MathF.Max(target, y - step) : target;
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = next };
                _placed.Add(child);
            }
            above = rect.AnchoredPosition.Y;
        }
        _placed.RemoveWhere(p => p.IsDestroyed);
    }
}
