/*
 * Links the UIToggle on the same object to Load_Save.Disp_Seikai, held as 1 for on and 0 for off.
 * Changes go to the held value first and then to the save.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Settings;

/// <summary>Keeps the names of found countries on the globe or not.</summary>
public sealed class Toggle_Disp_Seikai : Component
{
    public Load_Save? _Load_Save;

    protected override void Awake() => GetComponent<UIToggle>()?.OnValueChanged.AddListener(OnToggleChanged);

    protected override void Start()
    {
        // Any held value other than 1 shows as off, and the silent set avoids a needless store.
        if (GetComponent<UIToggle>() is { } toggle) toggle.SetIsOnWithoutNotify(Load_Save.Disp_Seikai == 1);
    }

    public void OnToggleChanged(bool on)
    {
        Load_Save.Disp_Seikai = on ? 1 : 0;
        Settings_Store.Save_Setting(_Load_Save, World, Load_Save.Disp_Seikai, SaveKeys.FoundNames);
    }
}
