using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>The country template of the study and the timed scene: mesh, tap collider, highlight (off until enabled) and a study country.</summary>
public static class StudyCountryTemplate
{
    /// <summary>
    /// A copy of the template. In the study a tap shows or hides the country's name; in the timed scene
    /// (<paramref name="tapSelects"/>) a tap chooses the country for the answer.
    /// </summary>
    public static GameObject Country(World world, Material[] materials, bool tapSelects) => world.Build(() =>
    {
        var obj = new GameObject("Cnt");
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>();
        obj.AddComponent<MeshCollider>();
        obj.AddComponent<HighlightEffect>().Enabled = false;
        var cnt = obj.AddComponent<Cnt_Object_PR>();
        cnt._material = [materials[0], materials[1], materials[2]];
        var tap = obj.AddComponent<TapGesture>();
        if (tapSelects) tap.Tapped += (_, _) => cnt.Select_Cnt();
        else tap.Tapped += (_, _) => cnt.Touch_Cnt();
        return obj;
    });
}
