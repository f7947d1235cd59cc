using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>Changes the display language by index or from the device language, and saves the choice.</summary>
public sealed class LanguageSwitcher2 : Component
{
    public Load_Save? _Load_Save;

    /// <summary>Selects the language of an index 0 to 12 and stores the index; any other index does nothing.</summary>
    public void Change_Language(int index)
    {
        if (!Languages.IsValidIndex(index)) return;
        var key = Languages.AlternativeKeys[index] ?? Languages.MainKeys[index];
        Localize_Util.Select_Language(key);
        SaveIndex(index);
    }

    /// <summary>Switches to the device's language when it is one of the 13.</summary>
    public void Set_System_Language()
    {
        int index = Languages.IndexOfDeviceLanguage(World.Device.SystemLanguage);
        if (index < 0) return;
        Change_Language(index);
        SaveIndex(index);
    }

    private void SaveIndex(int index)
    {
        if (_Load_Save is not null)
        {
            _Load_Save.Save_Setting(index, SaveKeys.LanguageIndex);
            return;
        }
        // A scene that forgot to wire the hub should not lose the player's choice.
        World.Log.Warning($"'{Name}' has no hub set; the language index is stored directly.");
        Load_Save.StoreSetting(index, SaveKeys.LanguageIndex);
    }
}
