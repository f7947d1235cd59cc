using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>The Random level dropdown: set to the held level with localised level names each time it is enabled.</summary>
public sealed class translate_DD_Level_RM : Component
{
    public UIDropdown? _DD_RM;
    public GameStartInfo? _GameStartInfo;

    protected override void OnEnable()
    {
        if (_DD_RM is null) return;
        LevelDropdownTexts.SetUp(_DD_RM, Load_Save.GameLevel_RM);
        _GameStartInfo?.Reload_Display_HiScore_RM();
    }

    public void Translate_Options()
    {
        if (_DD_RM is not null) LevelDropdownTexts.Translate_Options(_DD_RM);
    }
}
