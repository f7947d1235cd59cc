using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.Unplaced;

/// <summary>A panel that starts hidden and switches on and off, its scrolling content back at the top each time.</summary>
public sealed class Panel_Toggle_Content : Component
{
    public RectTransform? Content;

    protected override void Start() => GameObject.SetActive(false);

    public void Toggle()
    {
        GameObject.SetActive(!GameObject.ActiveSelf);
        if (Content is not null) Content.AnchoredPosition = Vector2.Zero;
    }
}
