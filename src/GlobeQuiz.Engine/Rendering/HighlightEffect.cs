using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Rendering;

/// <summary>
/// An outline or brightened tint over its object's mesh. It shows only while the component is switched on and
/// <see cref="Highlighted"/> is set, or for the short phase after <see cref="Flash"/>.
/// </summary>
public sealed class HighlightEffect : Component
{
    private bool _highlighted;
    private float _flashLeft;
    private ColorF _color = new(1f, 0.92f, 0.35f);
    private long _stamp = RenderVersion.Next();

    public bool Highlighted
    {
        get => _highlighted;
        set
        {
            if (_highlighted == value) return;
            _highlighted = value;
            _stamp = RenderVersion.Next();
        }
    }

    public ColorF Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            _stamp = RenderVersion.Next();
        }
    }

    /// <summary>Length of one flash in game seconds.</summary>
    public float FlashDuration { get; set; } = 0.35f;

    public bool IsFlashing => _flashLeft > 0f;

    /// <summary>True while the effect is drawn.</summary>
    public bool IsShowing => IsAttached && IsActiveAndEnabled && (_highlighted || IsFlashing);

    /// <summary>How strongly to draw it, 0..1: full while highlighted, fading during a flash.</summary>
    public float Strength
    {
        get
        {
            if (!IsShowing) return 0f;
            if (_highlighted) return 1f;
            return FlashDuration > 0f ? Math.Clamp(_flashLeft / FlashDuration, 0f, 1f) : 0f;
        }
    }

    public long Version => _stamp;

    /// <summary>Shows the effect once for <see cref="FlashDuration"/>, whatever <see cref="Highlighted"/> says.</summary>
    public void Flash()
    {
        _flashLeft = FlashDuration;
        _stamp = RenderVersion.Next();
    }

    protected internal override void OnEnable() => _stamp = RenderVersion.Next();

    protected internal override void OnDisable()
    {
        _flashLeft = 0f;
        _stamp = RenderVersion.Next();
    }

    protected internal override void Update()
    {
        if (_flashLeft <= 0f) return;
        _flashLeft = MathF.Max(0f, _flashLeft - World.Time.DeltaTime);
        _stamp = RenderVersion.Next();
    }
}
