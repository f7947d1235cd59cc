using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Score;

/// <summary>
/// Places the score pop-ups in the band of the canvas its object spans (the HUD makes it the part between the side
/// columns). Each kind has its own column of the band: misses on the left, right answers in the middle, combo points on
/// the right; each column has two places, high under the gauges and low above the stage, so a pop-up's rise never
/// reaches the HUD and two kinds never meet. A new pop-up takes the place of its column that the name popping on the
/// globe leaves clear, else a free one; a newer pop-up of the same kind takes over its place at once. Pop-ups that stay
/// (the clear bonuses) stack down the middle column, each just under the one above, in place of any answer's.
/// </summary>
public sealed class PopupColumn : Component
{
    /// <summary>How far a staying pop-up moves up towards its new place in a second.</summary>
    public const float Move_Speed = 900f;

    /// <summary>The tops of the high and the low places, down from the top of a 1080-high band; the low place keeps its distance from the band's bottom.</summary>
    public const float High_Top = Point_Popup.Top;
    public const float Low_Top = 700f;

    public const float Column_Gap = 16f;
    public const float Label_Font = 32f;
    public const float Least_Label_Font = 22f;

    public enum Kind { Miss, Answer, Combo, Stays }

    private readonly Dictionary<GameObject, (Kind Kind, int Row)> _placed = [];
    private readonly List<GameObject> _gone = [];

    /// <summary>Which of its places a pop-up of this kind took (0 high, 1 low), or null while it is not placed.</summary>
    public int? Row_Of(GameObject popup) => _placed.TryGetValue(popup, out var p) ? p.Row : null;

    public static Kind Kind_Of(Point_Popup popup) =>
        !popup.DisappearLater ? Kind.Stays
        : popup.Point_Name == ScoreManager.Miss_Label ? Kind.Miss
        : popup.Point_Name == ScoreManager.Combo_Label ? Kind.Combo
        : Kind.Answer;

    /// <summary>The low place's top in the band as it is now.</summary>
    public float Low_Y => MathF.Max(Low_Top, this.Rect().GetReferenceRect().Height - (Canvas.ReferenceHeight - Low_Top));

    private float Column_Width => (this.Rect().GetReferenceRect().Width - 2f * Column_Gap) / 3f;

    protected override void LateUpdate()
    {
        _gone.Clear();
        foreach (var p in _placed.Keys)
            if (p.IsDestroyed || p.Parent != GameObject) _gone.Add(p);
        foreach (var p in _gone) _placed.Remove(p);

        List<UiRect>? splash = null;
        float above = Point_Popup.Top - Point_Popup.Stack_Step;
        bool stays = GameObject.Children.Any(c => !c.IsDestroyed && c.GetComponent<Point_Popup>() is { } p && Kind_Of(p) == Kind.Stays);
        foreach (var child in GameObject.Children.ToList())
        {
            if (child.IsDestroyed || child.GetComponent<Point_Popup>() is not { } popup) continue;
            var kind = Kind_Of(popup);
            if (kind == Kind.Stays)
            {
                Stack(child, ref above);
                continue;
            }
            // The bonuses at a clear take the middle column: the last answer's pop-up leaves it to them.
            if (stays && kind == Kind.Answer)
            {
                GameObject.Destroy(child);
                continue;
            }
            if (popup.Ending) continue;
            splash ??= NameSplash.Rects(World);
            if (!_placed.TryGetValue(child, out var at)) Place(child, kind, splash);
            // A name that pops later over a pop-up sends it to its other place when that one is free and clear.
            else if (!Clear(child, (int)kind, at.Row, splash) && !Taken(kind, 1 - at.Row) && Clear(child, (int)kind, 1 - at.Row, splash))
                _placed[child] = (kind, 1 - at.Row);
            else Move(child, (int)kind, at.Row);
        }
    }

    // The middle column, just under the one above wherever that one has risen to; a new one snaps into place, one
    // already shown glides up into the room an older one left.
    private void Stack(GameObject child, ref float above)
    {
        var rect = child.Rect();
        Fit(child);
        float target = MathF.Max(Point_Popup.Top, above + Point_Popup.Stack_Step);
        float y = rect.AnchoredPosition.Y;
        bool shown = _placed.ContainsKey(child);
        float next = shown && y > target ? MathF.Max(target, y - Move_Speed * World.Time.DeltaTime) : target;
        rect.AnchoredPosition = new Vector2(0f, next);
        _placed[child] = (Kind.Stays, 0);
        above = rect.AnchoredPosition.Y;
    }

    private void Place(GameObject child, Kind kind, List<UiRect> splash)
    {
        int column = (int)kind;
        int best = -1;
        for (int row = 0; row < 2 && best < 0; row++)
            if (!Taken(kind, row) && Clear(child, column, row, splash)) best = row;
        for (int row = 0; row < 2 && best < 0; row++)
            if (Clear(child, column, row, splash)) best = row;
        for (int row = 0; row < 2 && best < 0; row++)
            if (!Taken(kind, row)) best = row;
        if (best < 0) best = 0;

        // The one of the same kind in that place (still shown or on its way out) gives it up at once.
        foreach (var (other, p) in _placed.ToList())
            if (p.Kind == kind && p.Row == best && !other.IsDestroyed) GameObject.Destroy(other);
        Move(child, column, best);
        _placed[child] = (kind, best);
    }

    private bool Taken(Kind kind, int row)
    {
        foreach (var (other, p) in _placed)
            if (p.Kind == kind && p.Row == row && !other.IsDestroyed) return true;
        return false;
    }

    private bool Clear(GameObject child, int column, int row, List<UiRect> splash)
    {
        Move(child, column, row);
        var r = child.Rect().GetReferenceRect();
        foreach (var s in splash)
            if (r.X < s.Right && s.X < r.Right && r.Y < s.Bottom && s.Y < r.Bottom) return false;
        return true;
    }

    private void Move(GameObject child, int column, int row)
    {
        Fit(child);
        child.Rect().AnchoredPosition = new Vector2((column - 1) * (Column_Width + Column_Gap), row == 0 ? High_Top : Low_Y);
    }

    // As wide as its column; a long name gets a smaller font, down to a least size.
    private void Fit(GameObject child)
    {
        var rect = child.Rect();
        float width = Column_Width;
        rect.SizeDelta = rect.SizeDelta with { X = width };
        var texts = PopupTexts.Of(child);
        if (texts.Count < 2) return;
        float ems = Cards.CardLook.Ems(texts[1].Text);
        float fits = ems > 0f ? 0.9f * width / ems : Label_Font;
        texts[1].FontSize = Math.Clamp(fits, Least_Label_Font, Label_Font);
    }
}
