/*
 * Start subscribes to the localization service and passes its current locale through OnChanged,
 * the handler later changes also use, which turns the locale code into an index in Languages and
 * selects that dropdown option.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Utilities;

/// <summary>Keeps a language dropdown on the display language: at start and whenever another control changes it.</summary>
public sealed class Language_Dropdown_Follow : Component
{
    private ILocalization? _localization;

    protected override void Start()
    {
        _localization = World.TryGet<ILocalization>();
        if (_localization is null) return;
        _localization.SelectedLocaleChanged += OnChanged;
        if (_localization.SelectedLocale is { } locale) OnChanged(locale);
    }

    protected override void OnDestroy()
    {
        // Without this the service would keep calling a destroyed component; the field is null if
        // Start found no service.
        if (_localization is not null) _localization.SelectedLocaleChanged -= OnChanged;
    }

    private void OnChanged(Locale locale)
    {
        int index = Languages.IndexOfCode(locale.Code);
        // "ja" selects option 1, so options must follow the order of Languages; an unlisted code
        // gives -1 and leaves the selection alone.
        if (index >= 0) GetComponent<UIDropdown>()?.SetValueWithoutNotify(index);
    }
}
