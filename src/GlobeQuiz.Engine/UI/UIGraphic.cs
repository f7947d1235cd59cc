namespace GlobeQuiz.Engine.UI;

/// <summary>Something a UI object draws in its rect: a picture, a plain rect or a text.</summary>
public abstract class UIGraphic : UIComponent
{
    public ColorF Color { get; set; } = ColorF.White;

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Takes the pointer over its rect (the top-most target wins, and stops what lies below it).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>The control whose hover, press and disabled tints colour this graphic.</summary>
    internal UISelectable? TintSource { get; set; }

    internal ColorF DrawColor(float alpha)
    {
        var c = Color;
        if (TintSource is { IsDestroyed: false } s) c = c.Times(s.CurrentTint);
        return c.TimesAlpha(alpha);
    }

    internal abstract void AppendDraw(CanvasWalker walker, in UiRect screen, float scale, float alpha, UiRect? clip);
}
