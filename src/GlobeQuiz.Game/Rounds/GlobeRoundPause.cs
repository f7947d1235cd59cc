using GlobeQuiz.Engine.Input;
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// The pause of a World Tour or Random round, from its button, the Esc key or a lost window focus. The menu itself
/// leaves the time gauge running; a pause because the window lost the focus also holds the gauge until the player is back.
/// </summary>
public sealed class GlobeRoundPause(GlobeRoundManager round)
{
    private bool _timeHeldByFocus;

    public PauseMenu Menu =>
        new(round._Panel_Jammer, round._img_GameOver, round.array_Off_Disp_GameOver, round._Back_to_title_Opt, round._Back_to_the_Game_Opt, round._Retry_Opt);

    public void Back_to_the_Game()
    {
        Menu.Close();
        if (!_timeHeldByFocus) return;
        _timeHeldByFocus = false;
        round._TimeSlider?.Kaijo_wait();
    }

    public void Update(InputFrame input)
    {
        if (input.KeysPressed.Contains(GlobeRoundManager.Pause_Key))
        {
            if (round.Is_Paused && !round.Judging_Closed) round.Back_to_the_Game();
            else if (round.Can_Pause) round.Pause();
            return;
        }
        if (input.HasFocus || !round.Can_Pause) return;
        round.Pause();
        if (round._TimeSlider is { StopTime: false } gauge)
        {
            gauge.Stop_Time();
            _timeHeldByFocus = true;
        }
    }
}
