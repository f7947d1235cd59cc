using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>The World Tour level dropdown: set to the held level with localised level names each time it is enabled.</summary>
public sealed class translate_DD_Level : Component
{
    public UIDropdown? _DD;
    public GameStartInfo? _GameStartInfo;

    protected override void OnEnable()
    {
        if (_DD is null) return;
        LevelDropdownTexts.SetUp(_DD, Load_Save.GameLevel_WM);
        _GameStartInfo?.Reload_Display_HiScore_WM();
    }

    public void Translate_Options()
    {
        if (_DD is not null) LevelDropdownTexts.Translate_Options(_DD);
    }
}
