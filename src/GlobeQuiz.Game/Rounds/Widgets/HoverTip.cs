using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Loading;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>
/// A short text beside a button: for the first seconds of a round until the player's first press (so a player without
/// a mouse learns the buttons too), while the pointer rests on the button, and while the button is held down (a long press on a tablet). It shows
/// only while the button can be used, and goes once the button is pressed, so it never covers where the press leads;
/// the pointer must leave and come back for it to show again.
/// </summary>
public sealed class HoverTip : Component
{
    public const float Height = 56f;
    public const float Gap = 16f;

    /// <summary>How long the tips show at the start, counted while the round is not busy with a banner.</summary>
    public const float Intro_Seconds = 4f;

    /// <summary>How long a press must be held before its tip shows.</summary>
    public const float Hold_Seconds = 0.4f;

    public UIButton? Button;
    public GameObject? Tip;

    /// <summary>While this says so (a banner or panel is up), the start's tips wait.</summary>
    public Func<bool>? Busy;

    private float _intro = Intro_Seconds;
    private float _held;
    private bool _pressedSinceHover;

    /// <summary>
    /// A tip to the left of <paramref name="button"/> (or, with <paramref name="above"/>, over it, for buttons at the
    /// left edge), switched off until it is due; <paramref name="intro"/> says whether it shows at the start.
    /// </summary>
    /// <remarks>The tip is made in the display language by <paramref name="text"/>, and again (with its width) after every change of it.</remarks>
    public static HoverTip Create(UIButton button, Func<string> text, Func<bool>? busy = null, bool above = false, bool intro = true)
    {
        var obj = button.GameObject;
        var tip = UiFactory.Panel(obj, "Tip", HudLook.Tip_Back, Height / 2f, 8f);
        tip.RaycastTarget = false;
        var label = UiFactory.Text(tip.GameObject, "Text", "", HudLook.Small_Font, UiTheme.TextOnAccent);
        label.RaycastTarget = false;
        LocalizedText.Follow(label.GameObject, label, () =>
        {
            label.Text = text();
            float width = Width(label.Text);
            if (above) tip.Rect().SetAnchored(UiAnchor.TopLeft, 0f, -Gap, width, Height, UiAnchor.BottomLeft);
            else tip.Rect().SetAnchored(UiAnchor.Left, -Gap, 0f, width, Height, UiAnchor.Right);
        });
        tip.GameObject.SetActive(false);
        var hover = obj.AddComponent<HoverTip>();
        hover.Button = button;
        hover.Tip = tip.GameObject;
        hover.Busy = busy;
        if (!intro) hover._intro = 0f;
        button.OnClick.AddListener(hover.Pressed);
        return hover;
    }

    /// <summary>The tip's width around its text, in reference units: the text's estimated width and room at both ends.</summary>
    public static float Width(string text) => 40f + HudLook.Small_Font * NameWidths.Ems(text);

    /// <summary>The tip's work is done: it goes, the start's tips with it.</summary>
    public void Pressed()
    {
        _pressedSinceHover = true;
        _intro = 0f;
    }

    protected override void LateUpdate()
    {
        if (Button is null) return;
        float dt = World.Time.DeltaTime;
        bool usable = Button.IsInteractableInHierarchy;
        // The start's tips wait for the scene's cover and for a banner or panel to go, rather than show under or over
        // them; the player's first press anywhere ends them.
        if (_intro > 0f && World.TryGet<InputFrame>() is { PointerDown: true }) _intro = 0f;
        bool intro = usable && _intro > 0f && Busy?.Invoke() != true && LoadingScreen.Active(World) is null;
        if (intro) _intro -= dt;
        _held = Button.IsPressed ? _held + dt : 0f;
        if (!Button.IsHovered) _pressedSinceHover = false;
        bool show = usable && (intro || _held >= Hold_Seconds || (Button.IsHovered && !_pressedSinceHover && !Button.IsPressed));
        if (Tip is not null && Tip.ActiveSelf != show) Tip.SetActive(show);
    }
}
