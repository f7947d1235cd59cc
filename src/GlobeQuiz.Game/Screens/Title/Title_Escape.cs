using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Input;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Loading;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>
/// Esc on the title goes back one step, as a phone's back button would: it closes the window on top, or leaves a mode
/// panel for the one before it; an open dropdown list is the topmost of all. On the title panel itself it does nothing
/// (it never quits).
/// </summary>
public sealed class Title_Escape : Component
{
    public GameStartInfo? _GameStartInfo;
    public HouseAd_Switch? _HouseAd_Switch;
    public Settings.Option_Close_Button? _Option_Close;
    public GameObject? _Refill_Panel;

    protected override void Update()
    {
        if (World.TryGet<InputFrame>() is not { } input || !input.KeysPressed.Contains("Escape")) return;
        if (LoadingScreen.Active(World) is not null || _GameStartInfo is not { } s) return;
        if (_Refill_Panel is { ActiveSelf: true }) return;
        if (UiCanvasSet.Of(World).OpenDropdown is { } list)
        {
            list.Hide();
            return;
        }
        if (Shown(s._Rotation_Setting_Window)) s.Close_Rotation_Setting_Window();
        else if (Shown(s._Option_Window)) _Option_Close?.Option_OK();
        else if (Shown(_HouseAd_Switch?.Ad_tovrin)) _HouseAd_Switch!.Return_title();
        else if (Shown(s._CM_waiting_A) || Shown(s._CM_waiting_B)) s.Return_from_Waiting();
        else if (Shown(s._Display_WorldTour)) s.Return_Select_GameType_from_WM();
        else if (Shown(s._Display_Random)) s.Return_Select_GameType_from_RM();
        else if (Shown(s._Display_GameMode)) s.Return_title();
    }

    private static bool Shown(GameObject? obj) => obj is { ActiveSelf: true };
}
