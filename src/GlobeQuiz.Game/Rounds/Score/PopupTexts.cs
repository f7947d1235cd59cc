using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Score;

/// <summary>The texts of a pop-up: the object's own and its children's, depth first, in creation order.</summary>
internal static class PopupTexts
{
    public static List<UIText> Of(GameObject root)
    {
        var list = new List<UIText>();
        Collect(root, list);
        return list;
    }

    /// <summary>Fades a text's alpha; the tween dies with the text.</summary>
    public static Tweener<float> Fade(UIText text, float alpha, float seconds) =>
        Tweening.To(() => text.Alpha, a => text.Alpha = a, alpha, seconds).SetTarget(text);

    private static void Collect(GameObject obj, List<UIText> into)
    {
        foreach (var t in obj.GetComponents<UIText>()) into.Add(t);
        foreach (var child in obj.Children) Collect(child, into);
    }
}
