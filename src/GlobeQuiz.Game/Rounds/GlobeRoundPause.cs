using GlobeQuiz.Engine.Input;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// The pause of a World Tour or Random round, from its button, the Esc key or a lost window focus. The menu itself
/// leaves the time gauge running; a window without the focus holds the gauges until the player is back in the round.
/// </summary>
public sealed class GlobeRoundPause(GlobeRoundManager round)
{
    private readonly FocusHold _focus = new(() => round.Can_Pause, round.Pause, () => round.Is_Paused);

    public PauseMenu Menu =>
        new(round._Panel_Jammer, round._img_GameOver, round.array_Off_Disp_GameOver, round._Back_to_title_Opt, round._Back_to_the_Game_Opt, round._Retry_Opt);

    public void Back_to_the_Game() => Menu.Close();

    public void Update(InputFrame input)
    {
        if (input.KeysPressed.Contains(GlobeRoundManager.Pause_Key))
        {
            if (round.Is_Paused && !round.Judging_Closed) round.Back_to_the_Game();
            else if (round.Can_Pause) round.Pause();
        }
        _focus.Update(input, !round.Judging_Closed, round._TimeSlider, round._ComboSlider);
    }
}
