using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Utilities;

/// <summary>Keeps the text on its object in the display language: set at start and at every language change.</summary>
public sealed class Localized_Text : Component
{
    public string Key = "";

    private ILocalization? _localization;

    protected override void Start()
    {
        Refresh();
        _localization = World.TryGet<ILocalization>();
        if (_localization is not null) _localization.SelectedLocaleChanged += OnChanged;
    }

    protected override void OnDestroy()
    {
        if (_localization is not null) _localization.SelectedLocaleChanged -= OnChanged;
    }

    public void Refresh()
    {
        if (GetComponent<UIText>() is { } text && Key.Length > 0) text.Text = Localize_Util.Get_Localized_String(Key);
    }

    private void OnChanged(Locale locale) => Refresh();
}
