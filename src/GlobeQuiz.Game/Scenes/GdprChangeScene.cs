using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Screens.Boot;
using GlobeQuiz.Game.Screens.Utilities;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>The consent-change scene: the consent dialog over the boot's blue, and a way back to the title under it.</summary>
public static class GdprChangeScene
{
    public const string BackButtonName = "BackToTitleButton";

    public static void Build(Scene scene)
    {
        var canvas = BootScene.Backdrop_Canvas("GdprChangeCanvas");
        var change = new GameObject("GDPR_change").AddComponent<GDPR_change>();
        var back = Localize_Util.Bind_Localized_String(UiFactory.Button(canvas, BackButtonName, "", change.Go_Title), "ads.consent.back");
        back.Rect().SetAnchored(UiAnchor.Bottom, new Vector2(0f, -80f), new Vector2(520f, 96f));
        // Under the dialog Esc is the dialog's own; without it, Esc is this way back.
        canvas.AddComponent<Escape_Button>().Button = back;
    }
}
