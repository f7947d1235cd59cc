using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Utilities;

/// <summary>Keeps the text on its object in the display language: set at start and at every language change.</summary>
public sealed class Localized_Text : Component
{
    public string Key = "";

    protected override void Start() => Refresh();

    public void Refresh()
    {
        if (GetComponent<UIText>() is { } text && Key.Length > 0) Localize_Util.Bind_Localized_String(text, Key);
    }
}
