using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// Keeps the placeholder title's texts in the display language and the hub's values, and steps through the languages.
/// Texts are refreshed every frame, so a language change from anywhere shows at once.
/// </summary>
public sealed class TitlePlaceholder : Component
{
    public LanguageSwitcher2? Switcher;
    public UIText? Subtitle;
    public UIText? ExpLabel;
    public UIText? ExpValue;
    public UIText? LivesLabel;
    public UIText? LivesValue;
    public UIText? LanguageLabel;
    public UIText? LanguageName;
    public UIText? NextLanguageLabel;
    public UIText? Footer;
    public UIText? RandomLabel;
    public UIText? LevelLabel;
    public UIImage?[] LevelButtons = new UIImage?[Load_Save.LevelCount];
    public UIText?[] LevelTexts = new UIText?[Load_Save.LevelCount];

    /// <summary>Text keys of the level names, VeryEasy to VeryHard.</summary>
    public static readonly string[] LevelKeys = ["ui.level.0", "ui.level.1", "ui.level.2", "ui.level.3", "ui.level.4"];
    public static readonly ColorF LevelIdle = ColorF.FromHex("E8F0FB");

    /// <summary>The index of the display language now, or -1 when the selected locale is none of the 13.</summary>
    public int CurrentLanguageIndex => Languages.IndexOfCode(World.Localization.SelectedLocale?.Code);

    /// <summary>Switches to the next of the 13 languages, after the last back to the first, and saves the choice.</summary>
    public void NextLanguage()
    {
        if (Switcher is null)
        {
            World.Log.Warning("The title has no language switcher set.");
            return;
        }
        Switcher.Change_Language((CurrentLanguageIndex + 1) % Languages.Count);
        Refresh();
    }

    /// <summary>Starts a Random round of the whole world at the saved level.</summary>
    public void StartRandom()
    {
        World.Log.Info($"Random round at level {Load_Save.GameLevel_RM}.");
        PlayEntry.Start(World, 2, 0);
    }

    /// <summary>Chooses the Random level (0 VeryEasy to 4 VeryHard) and saves it.</summary>
    public void SetLevel(int level)
    {
        if (level is < 0 or >= Load_Save.LevelCount) return;
        Load_Save.GameLevel_RM = level;
        World.Save.SetInt(SaveKeys.LevelRandom, level);
        Refresh();
    }

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        Set(Subtitle, "ui.subtitle");
        Set(ExpLabel, "ui.exp");
        Set(LivesLabel, "ui.lives");
        Set(LanguageLabel, "ui.language");
        Set(NextLanguageLabel, "ui.next_language");
        Set(Footer, "ui.coming_later");
        Set(RandomLabel, "ui.random");
        Set(LevelLabel, "ui.level");
        for (int level = 0; level < Load_Save.LevelCount; level++)
        {
            bool chosen = level == Load_Save.GameLevel_RM;
            if (LevelButtons[level] is { } button) button.Color = chosen ? UiTheme.Accent : LevelIdle;
            if (LevelTexts[level] is { } label)
            {
                label.Text = Localize_Util.Get_Localized_String(LevelKeys[level]);
                label.Color = chosen ? UiTheme.TextOnAccent : UiTheme.Accent;
            }
        }
        if (ExpValue is not null) ExpValue.Text = Load_Save.EXP.ToString(CultureInfo.InvariantCulture);
        if (LivesValue is not null) LivesValue.Text = Load_Save.Get_Life().ToString(CultureInfo.InvariantCulture);
        if (LanguageName is not null && World.Localization.SelectedLocale is { } locale)
        {
            LanguageName.Text = locale.NativeName;
            LanguageName.LocaleCode = locale.Code;
        }
    }

    private static void Set(UIText? text, string key)
    {
        if (text is not null) text.Text = Localize_Util.Get_Localized_String(key);
    }
}
