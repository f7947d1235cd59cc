using GlobeQuiz.Engine.Input;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The pause menu, from its button, the Esc key or a lost window focus.</summary>
public abstract partial class GlobeRoundManager
{
    public const string Pause_Key = "Escape";

    /// <summary>The pause options are on screen.</summary>
    public bool Is_Paused => Pauses.Menu.Shown;

    /// <summary>
    /// A round open for answers (from its set-up, and again after a continue, until a time-up or the clear) with
    /// nothing on screen that must not be interrupted (a stage-start, a panel). The game status is not asked: a
    /// continue leaves it at 4.
    /// </summary>
    public bool Can_Pause => !Judging_Closed && !Is_Paused && _Panel_Jammer is not { ActiveSelf: true };

    public void Pause() => Pauses.Menu.Open();

    public void Back_to_the_Game() => Pauses.Back_to_the_Game();

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is { } input) Pauses.Update(input);
    }
}
