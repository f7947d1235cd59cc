namespace GlobeQuiz.Engine.UI;

/// <summary>
/// Rounds the corners of the image on its object while enabled; disabling it gives the image back its own corners.
/// A negative <see cref="Radius"/> rounds fully (a circle or a pill, by the rect's shorter side).
/// </summary>
public sealed class RoundedCorners : UIComponent
{
    private float _kept;
    private bool _applied;

    public float Radius { get; set; } = -1f;

    protected internal override void OnEnable()
    {
        if (GetComponent<UIImage>() is not { } image) return;
        _kept = image.CornerRadius;
        _applied = true;
        image.CornerRadius = Radius >= 0f ? Radius : MathF.Min(RectTransform.SizeDelta.X, RectTransform.SizeDelta.Y) / 2f;
    }

    protected internal override void OnDisable()
    {
        if (!_applied || GetComponent<UIImage>() is not { } image) return;
        image.CornerRadius = _kept;
        _applied = false;
    }
}
