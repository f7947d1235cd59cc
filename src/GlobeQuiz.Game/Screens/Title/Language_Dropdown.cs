using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>A plain language dropdown that hands the chosen index to a <see cref="LanguageSwitcher2"/>.</summary>
public sealed class Language_Dropdown : Component
{
    public LanguageSwitcher2? _LanguageSwitcher2;

    private UIDropdown? Dropdown => GetComponent<UIDropdown>();

    protected override void Awake() => Dropdown?.OnValueChanged.AddListener(_ => Change_Language());

    public void Change_Language()
    {
        if (Dropdown is { } dropdown) _LanguageSwitcher2?.Change_Language(dropdown.Value);
    }
}
