using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels.Backgrounds;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// The stage backgrounds on a canvas below everything else: the stage gradient (one picture per stage on one object,
/// the stage-1 one enabled) and over it the cross-faded pair of soft overlays, A showing the first and B holding the
/// second. Nothing here takes the pointer.
/// </summary>
public static class StageBackdrop
{
    /// <summary>Below the globe: the renderer draws canvases under 0 before the 3D pass.</summary>
    public const int SortOrder = -100;

    /// <summary>How far the sky reaches past the reference canvas, so a window of another shape shows no bands.</summary>
    public const float Overhang = 1000f;

    public static (Canvas Canvas, BG_Change Change, BG_Manager Crossfade) Build(int sortOrder = SortOrder)
    {
        var canvas = UiFactory.Canvas(PanelNames.BackgroundCanvas, sortOrder);
        canvas.GameObject.Rect().Stretch();
        var root = UiFactory.Node(canvas.GameObject, "Sky");
        root.Rect().Stretch(-Overhang, -Overhang, -Overhang, -Overhang);

        var gradient = UiFactory.Node(root, PanelNames.Gradient);
        var change = gradient.AddComponent<BG_Change>();
        for (int i = 0; i < StageArt.StageCount; i++)
        {
            var image = gradient.AddComponent<UIImage>();
            image.ImagePath = StageArt.StageGradients[i];
            image.RaycastTarget = false;
            image.Enabled = i == 0;
            change._UI_Gradient[i] = image;
        }

        var a = Overlay(root, PanelNames.BackgroundA, StageArt.Overlays[0], 1f);
        var b = Overlay(root, PanelNames.BackgroundB, StageArt.Overlays[1], 0f);
        var crossfade = root.AddComponent<BG_Manager>();
        crossfade._BG_A = a;
        crossfade._BG_B = b;
        var o = StageArt.Overlays;
        (crossfade._BG_001, crossfade._BG_002, crossfade._BG_003, crossfade._BG_004, crossfade._BG_005) = (o[0], o[1], o[2], o[3], o[4]);
        (crossfade._BG_006, crossfade._BG_007, crossfade._BG_008, crossfade._BG_009, crossfade._BG_010) = (o[5], o[6], o[7], o[8], o[9]);
        return (canvas, change, crossfade);
    }

    /// <summary>The cross-fade of a stage-start: to B at an even stage, back to A at an odd one (stages 2 to 20).</summary>
    public static void CrossfadeFor(BG_Manager crossfade, int stage)
    {
        if (stage < 2) return;
        if (stage % 2 == 0) crossfade.BG_Crossfade(stage);
        else crossfade.BG_Crossfade_Back(stage);
    }

    private static GameObject Overlay(GameObject parent, string name, string path, float alpha)
    {
        var image = UiFactory.Image(parent, name, path);
        image.Rect().Stretch();
        image.RaycastTarget = false;
        image.Alpha = alpha;
        return image.GameObject;
    }
}
