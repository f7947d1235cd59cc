using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>The level names of both level dropdowns: one caption key per level, and a separate option key for level 1.</summary>
public static class LevelDropdownTexts
{
    public static readonly string[] CaptionKeys = ["ui.level.0", "ui.level.1", "ui.level.2", "ui.level.3", "ui.level.4"];
    public const string Level1OptionKey = "title.level.1.option";

    /// <summary>
    /// Value = the held level (clamped into the options), caption = its caption text, then the option texts; caption
    /// and options follow later changes of the display language.
    /// </summary>
    public static void SetUp(UIDropdown dropdown, int level)
    {
        EnsureOptions(dropdown);
        dropdown.Value = level;
        bool caption = level is >= 0 and < Load_Save.LevelCount;
        LocalizedText.Follow(dropdown.GameObject, dropdown, () => Translate(dropdown, caption));
    }

    private static void Translate(UIDropdown dropdown, bool caption)
    {
        if (caption && dropdown.CaptionText is { } text) text.Text = Localize_Util.Get_Localized_String(CaptionKeys[dropdown.Value]);
        Translate_Options(dropdown);
    }

    public static void Translate_Options(UIDropdown dropdown)
    {
        EnsureOptions(dropdown);
        for (int i = 0; i < Load_Save.LevelCount; i++)
            dropdown.Options[i] = new UIDropdownOption(Localize_Util.Get_Localized_String(i == 1 ? Level1OptionKey : CaptionKeys[i]));
    }

    // The level is the option index: a dropdown needs five options.
    private static void EnsureOptions(UIDropdown dropdown)
    {
        while (dropdown.Options.Count < Load_Save.LevelCount) dropdown.Options.Add(new UIDropdownOption(""));
    }
}
