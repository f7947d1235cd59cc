using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.ChallengeMenu;

/// <summary>The way out of the challenge menu: its back button and Esc both return to the title.</summary>
public sealed class ChallengeMenuRoutes : Component
{
    public const string BackKey = "Escape";

    private bool _leaving;

    public void Go_Title()
    {
        if (_leaving) return;
        _leaving = true;
        World.Scenes.LoadScene(SceneNames.Title);
    }

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is { } input && input.KeysPressed.Contains(BackKey)) Go_Title();
    }
}
