/*
 * Moves the player through the title panels and turns a choice into a started round. Each choice
 * first writes mode, area and level into the static Load_Save fields, then calls Start_Play, which
 * loads the play scene, shows an interstitial or opens a waiting panel. That order matters,
 * because Load_Play_Scene checks the mode before it loads anything. The class also shows the high
 * scores for the level picked in each dropdown and swaps the option window with the rotation
 * window. Unset panels and texts are skipped.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Game.Screens.Settings;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>
/// The title's road into a round: title panel, mode panel, World Tour or Random panel, the chosen mode, region and level
/// written into the hub, then the play scene through the loading screen (after the title interstitial when one is ready).
/// </summary>
public sealed class GameStartInfo : Component, IPlaySceneLoader, IRotationSettingWindow
{
    /// <summary>
    /// Load_Play_Scene accepts just these three values, so a new mode must be added to its check as
    /// well.
    /// </summary>
    public const int Mode_WorldTour = 1;
    public const int Mode_Random = 2;
    public const int Mode_Study = 99;

    public Ads_IS_Play? _Ads_IS_Play;
    public GameObject? _Display_title, _Display_GameMode, _Display_WorldTour, _Display_Random, _Display_Loading;
    public GameObject? _Option_Window, _Rotation_Setting_Window;
    public UIText? _HiScore_Europe, _HiScore_America, _HiScore_Africa, _HiScore_Asia, _HiScore_World, _HiScore_RM;
    public UIDropdown? _DD, _DD_RM;
    public GameObject? _BG_VeryEasy_WM, _BG_Easy_WM, _BG_Normal_WM, _BG_Hard_WM, _BG_VeryHard_WM;
    public GameObject? _BG_VeryEasy_RM, _BG_Easy_RM, _BG_Normal_RM, _BG_Hard_RM, _BG_VeryHard_RM;
    public BGM_Manager? _BGM_Manager;
    public GameObject? _CM_waiting_A, _CM_waiting_B;

    public void Select_Play()
    {
        Show(_Display_GameMode, true);
        Show(_Display_title, false);
    }

    public void Select_WorldTour_Mode()
    {
        Show(_Display_GameMode, false);
        Show(_Display_WorldTour, true);
    }

    public void Select_Random_Mode()
    {
        Show(_Display_GameMode, false);
        Show(_Display_Random, true);
    }

    public void Return_Select_GameType_from_WM()
    {
        // The level is stored on the way back too, so a pick in the dropdown is kept even when no
        // round starts.
        Store_Level_WM();
        Back_To_Mode_Panel();
    }

    public void Return_Select_GameType_from_RM()
    {
        Store_Level_RM();
        Back_To_Mode_Panel();
    }

    public void Return_title()
    {
        Show(_Display_title, true);
        Show(_Display_GameMode, false);
    }

    /// <summary>
    /// The area number is also the second index of Load_Save.HiScore_WM, so these numbers must
    /// agree with the columns read in Reload_Display_HiScore_WM.
    /// </summary>
    public void Select_Area_Europe() => Select_Area(1);

    public void Select_Area_America() => Select_Area(2);

    public void Select_Area_Africa() => Select_Area(3);

    public void Select_Area_Asia() => Select_Area(4);

    public void Select_Area_World() => Select_Area(0);

    public void Select_RM_Mode()
    {
        Stop_Music();
        Load_Save.GameStatus = 2;
        Store_Level_RM();
        Load_Save.Playing_GameMode = Mode_Random;
        // Random and study rounds have no area choice; writing 0 clears an area left by an earlier
        // World Tour choice.
        Load_Save.Playing_Area = 0;
        Show(_Display_Random, false);
        Start_Play();
    }

    /// <summary>The study mode; its music plays on until the scene changes.</summary>
    public void Select_PR_Mode()
    {
        Show(_Display_title, false);
        Load_Save.GameStatus = 2;
        Load_Save.Playing_GameMode = Mode_Study;
        Load_Save.Playing_Area = 0;
        Start_Play();
    }

    /// <summary>The start step: at once for the language without interstitials, else through the title interstitial.</summary>
    public void Start_Play()
    {
        // This path goes straight to the loading screen, past the mode check and the music stop in
        // Load_Play_Scene. The World Tour and Random choices have already stopped the music by
        // then.
        if (AdLanguage.InterstitialsOff())
        {
            LoadingTips.Load(World, SceneNames.Play);
            return;
        }
        if (_Ads_IS_Play is null)
        {
            World.Log.Warning("The mode choice has no title interstitial set; play starts at once.");
            Load_Play_Scene();
            return;
        }
        // A ready interstitial comes first, and this method then loads no scene itself. Without
        // one, play starts only if nonNetwork_Play allows it; otherwise a waiting panel opens, B
        // in a consent region and A elsewhere, and its button tries again.
        if (_Ads_IS_Play.ready_Ad) _Ads_IS_Play.Show_IS();
        else if (_Ads_IS_Play.nonNetwork_Play) Load_Play_Scene();
        else Show(ConsentRegion.GDPR_taisyokoku ? _CM_waiting_B : _CM_waiting_A, true);
    }

    /// <summary>
    /// The waiting panels' button: shows a ready interstitial, or plays without one where that is allowed, or asks for
    /// a new interstitial when none is loaded or on its way (a failed load is never asked again by itself).
    /// </summary>
    public void CM_waiting_Button()
    {
        // While a load is under way and play without an interstitial is not allowed, a press does
        // nothing, so a second request is not started.
        if (_Ads_IS_Play is null) return;
        if (_Ads_IS_Play.ready_Ad)
        {
            Show(_CM_waiting_A, false);
            _Ads_IS_Play.Show_IS();
        }
        else if (_Ads_IS_Play.nonNetwork_Play) Load_Play_Scene();
        else if (!_Ads_IS_Play.Is_Loading) _Ads_IS_Play.Load_IS();
    }

    /// <summary>The waiting panels' way back: the mode panel again, nothing started.</summary>
    public void Return_from_Waiting()
    {
        Show(_CM_waiting_A, false);
        Show(_CM_waiting_B, false);
        // Undoes the 2 written when the round was chosen; the mode, area and level stay written
        // until the next choice replaces them.
        Load_Save.GameStatus = 0;
        Back_To_Mode_Panel();
    }

    public void Load_Play_Scene()
    {
        // Any other mode, such as 0, returns before the music is touched, so the title stays as it
        // was.
        if (Load_Save.Playing_GameMode is not (Mode_WorldTour or Mode_Random or Mode_Study)) return;
        Stop_Music();
        LoadingTips.Load(World, SceneNames.Play);
    }

    public void Reload_Display_HiScore_WM()
    {
        if (_DD is null) return;
        int level = _DD.Value;
        // The dropdown value is used directly as an array index, so a level out of range must not
        // reach the score tables.
        if (level is >= 0 and < Load_Save.LevelCount)
        {
            // The first index is the level and the second the area: level 2 with Europe reads [2,
            // 1], and the whole world is column 0.
            SetText(_HiScore_Europe, Load_Save.HiScore_WM[level, 1]);
            SetText(_HiScore_America, Load_Save.HiScore_WM[level, 2]);
            SetText(_HiScore_Africa, Load_Save.HiScore_WM[level, 3]);
            SetText(_HiScore_Asia, Load_Save.HiScore_WM[level, 4]);
            SetText(_HiScore_World, Load_Save.HiScore_WM[level, 0]);
        }
        ShowLevelBackground(level, _BG_VeryEasy_WM, _BG_Easy_WM, _BG_Normal_WM, _BG_Hard_WM, _BG_VeryHard_WM);
    }

    public void Reload_Display_HiScore_RM()
    {
        if (_DD_RM is null) return;
        int level = _DD_RM.Value;
        if (level is >= 0 and < Load_Save.LevelCount) SetText(_HiScore_RM, Load_Save.HiScore_RM[level]);
        ShowLevelBackground(level, _BG_VeryEasy_RM, _BG_Easy_RM, _BG_Normal_RM, _BG_Hard_RM, _BG_VeryHard_RM);
    }

    /// <summary>
    /// RotationSpeed_Slider calls this through IRotationSettingWindow, at once from Close_Window or
    /// after OkDelay from its OK button.
    /// </summary>
    public void Close_Rotation_Setting_Window()
    {
        Show(_Rotation_Setting_Window, false);
        Show(_Option_Window, true);
    }

    public void Open_Rotation_Setting_Window()
    {
        Show(_Option_Window, false);
        Show(_Rotation_Setting_Window, true);
    }

    public void Back_from_Loading()
    {
        Show(_Display_Loading, false);
        Show(_Display_title, true);
        Load_Save.GameStatus = 1;
    }

    private void Select_Area(int area)
    {
        Stop_Music();
        Load_Save.GameStatus = 2;
        Load_Save.Playing_GameMode = Mode_WorldTour;
        Load_Save.Playing_Area = area;
        // The level must be stored before Start_Play, which may change the scene at once.
        Store_Level_WM();
        Show(_Display_WorldTour, false);
        Start_Play();
    }

    private void Back_To_Mode_Panel()
    {
        Show(_Display_GameMode, true);
        // Both panels are hidden because the World Tour, Random and waiting routes share this way
        // back.
        Show(_Display_WorldTour, false);
        Show(_Display_Random, false);
    }

    private void Store_Level_WM()
    {
        // Without a dropdown, both the held level and the saved one stay unchanged; otherwise the
        // two are written together so they agree.
        if (_DD is null) return;
        Load_Save.GameLevel_WM = _DD.Value;
        World.Save.SetInt(SaveKeys.LevelWorldTour, _DD.Value);
    }

    private void Store_Level_RM()
    {
        if (_DD_RM is null) return;
        Load_Save.GameLevel_RM = _DD_RM.Value;
        World.Save.SetInt(SaveKeys.LevelRandom, _DD_RM.Value);
    }

    private void Stop_Music() => _BGM_Manager?.Stop_BGM();

    // A level outside 0..4 (a stored value of an older build) keeps the texts and hides every background.
    private static void ShowLevelBackground(int level, params GameObject?[] backgrounds)
    {
        // Clearing all first leaves at most one background on. The arguments must come in level
        // order, so level 3 shows the fourth one, Hard.
        foreach (var bg in backgrounds) bg?.SetActive(false);
        if (level >= 0 && level < backgrounds.Length) backgrounds[level]?.SetActive(true);
    }

    private static void SetText(UIText? text, int score)
    {
        if (text is not null) text.Text = ScoreFormat.Number(score);
    }

    private static void Show(GameObject? obj, bool shown) => obj?.SetActive(shown);
}
