using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>The title's language dropdown (options in language-index order): switches, stores, and refreshes the title.</summary>
public sealed class Language_Dropdown_Title : Component
{
    public GM_title? _GM_title;

    private UIDropdown? Dropdown => GetComponent<UIDropdown>();

    protected override void Awake() => Dropdown?.OnValueChanged.AddListener(_ => Change_Language());

    protected override void Start()
    {
        int index = Languages.IndexOfKey(Localize_Util.Get_Language_Key());
        // Only a main key counts: an alternative key is never what the lookup gives back.
        if (index >= 0 && Dropdown is { } dropdown) dropdown.Value = index;
    }

    public void Change_Language()
    {
        if (Dropdown is not { } dropdown) return;
        int index = dropdown.Value;
        if (Languages.IsValidIndex(index))
        {
            Localize_Util.Select_Language(Languages.MainKeys[index]);
            World.Save.SetInt(SaveKeys.LanguageIndex, index);
            Load_Save.Playing_Language = index;
        }
        _GM_title?.Show_Language_Logo();
        World.Log.Info($"Display language now '{Localize_Util.Get_Language_Key()}'.");
        _GM_title?.Show_HouseAd_Button();
    }
}
