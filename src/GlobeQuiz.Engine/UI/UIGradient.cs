namespace GlobeQuiz.Engine.UI;

/// <summary>
/// A colour gradient over the image on the same object, top to bottom, multiplied with the image's own colour while
/// this component is enabled; switching it off shows the plain image again.
/// </summary>
public sealed class UIGradient : UIComponent
{
    public ColorF Top { get; set; } = ColorF.White;

    public ColorF Bottom { get; set; } = ColorF.White;

    protected internal override void OnEnable()
    {
        if (GameObject.GetComponent<UIImage>() is { } image) image.Gradient = this;
    }

    protected internal override void OnDisable()
    {
        if (GameObject.GetComponent<UIImage>() is { } image && image.Gradient == this) image.Gradient = null;
    }
}
