using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Screens.Boot;

namespace GlobeQuiz.Game.Scenes;

/// <summary>The boot scene: the game's name on the sea blue while consent and the advertising service get going.</summary>
public static class BootScene
{
    public static readonly ColorF Backdrop = ColorF.FromHex("1B4F9C");

    public static void Build(Scene scene)
    {
        var canvas = Backdrop_Canvas("BootCanvas");
        var name = UiFactory.Text(canvas, "Title", "GlobeQuiz", 120f, ColorF.White);
        name.Rect().SetAnchored(UiAnchor.Center, new Vector2(0f, -40f), new Vector2(1400f, 180f));
        new GameObject("GDPR_Boot").AddComponent<GDPR_Boot>();
    }

    /// <summary>A full-screen canvas in the boot's blue.</summary>
    internal static GameObject Backdrop_Canvas(string name)
    {
        var canvas = UiFactory.Canvas(name);
        canvas.Rect().Stretch();
        var back = UiFactory.Panel(canvas.GameObject, "Backdrop", Backdrop, 0f, 0f);
        back.RaycastTarget = false;
        return canvas.GameObject;
    }
}
