using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// Panel captions: the string table's text when the selected language has the key, else the English text given here,
/// so a caption never shows a bare key. Like every lookup it waits for tables still loading.
/// </summary>
public static class PanelTexts
{
    public static string Get(World world, string key, string english)
    {
        var localization = world.TryGet<ILocalization>();
        if (localization is null || !localization.WaitUntilReady() || !localization.HasEntry(Localize_Util.String_Table_Name, key))
            return english;
        return localization.GetString(Localize_Util.String_Table_Name, key);
    }

    public static PanelText Of(string key, string english) => new(key, english);

    /// <summary>The text shows the caption in the display language, now and after every change of it.</summary>
    public static UIText Bind(UIText text, PanelText caption) => LocalizedText.Bind(text, () => caption.In(text.World));

    /// <summary>The button's label shows the caption in the display language, now and after every change of it.</summary>
    public static UIButton Bind(UIButton button, PanelText caption)
    {
        Bind(button.GameObject.FindChild("Label")!.GetComponent<UIText>()!, caption);
        return button;
    }
}
