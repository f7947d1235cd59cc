using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>Opens the game's own project page; the address is fixed here and nowhere else.</summary>
public sealed class Open_URL_Button : Component
{
    public const string Address = "https://github.com/globequiz/globequiz";

    public void onClick()
    {
        if (World.TryGet<IPageOpener>() is not { } opener)
        {
            World.Log.Warning("No page opener is set up; the project page is not opened.");
            return;
        }
        // The opener logs a failure itself, with its reason.
        opener.Open(Address);
    }
}
