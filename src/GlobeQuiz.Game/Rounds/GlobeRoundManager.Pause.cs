using GlobeQuiz.Engine.Input;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// The pause menu, from its button, the Esc key or a lost window focus. The menu itself leaves the time gauge
/// running; a pause because the window lost the focus also holds the gauge until the player is back.
/// </summary>
public abstract partial class GlobeRoundManager
{
    public const string Pause_Key = "Escape";

    private bool _timeHeldByFocus;

    /// <summary>The pause options are on screen.</summary>
    public bool Is_Paused => _Back_to_the_Game_Opt is { ActiveSelf: true };

    /// <summary>
    /// A round open for answers (from its set-up, and again after a continue, until a time-up or the clear) with
    /// nothing on screen that must not be interrupted (a stage-start, a panel). The game status is not asked: a
    /// continue leaves it at 4.
    /// </summary>
    public bool Can_Pause => !Judging_Closed && !Is_Paused && _Panel_Jammer is not { ActiveSelf: true };

    public void Pause()
    {
        _Panel_Jammer?.SetActive(true);
        Routes.Show_Off_Disp(false);
        Routes.Show_Pause_Options(true);
    }

    public void Back_to_the_Game()
    {
        _img_GameOver?.SetActive(false);
        _Panel_Jammer?.SetActive(false);
        Routes.Show_Off_Disp(true);
        Routes.Show_Pause_Options(false);
        if (_timeHeldByFocus)
        {
            _timeHeldByFocus = false;
            _TimeSlider?.Kaijo_wait();
        }
    }

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is not { } input) return;
        if (input.KeysPressed.Contains(Pause_Key))
        {
            if (Is_Paused && !Judging_Closed) Back_to_the_Game();
            else if (Can_Pause) Pause();
            return;
        }
        if (!input.HasFocus && Can_Pause)
        {
            Pause();
            if (_TimeSlider is { StopTime: false } gauge)
            {
                gauge.Stop_Time();
                _timeHeldByFocus = true;
            }
        }
    }
}
