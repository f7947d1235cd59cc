/*
 * Gives builders and lookups one shared spelling: the panel builders name the objects they create
 * with these constants, and PlayPanelSet finds its buttons by them. That search goes down the
 * canvas depth first and takes the first match, so a button name must stay unique within the panel
 * canvas. Looking up a name with no button behind it throws.
 */
namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>Object names of the round panels and their buttons, fixed so that scenes, scripts and tests find them.</summary>
public static class PanelNames
{
    public const string Canvas = "Canvas_Panels";
    public const string Jammer = "Panel_Jammer";
    public const string GameOverBg = "Panel_GameOver_BG";
    public const string GameOverImage = "img_GameOver";
    public const string Result = "Panel_Result";
    public const string GetExp = "Panel_GetEXP";
    public const string GetExpLook = "Get_Exp";
    public const string NotGetExpLook = "Not_Get_Exp";
    public const string ExpText = "Text_EXP";
    public const string Continue = "Panel_GameContinue";
    public const string ContinueBg = "Panel_Continue_BG";
    public const string ContinueCard = "Panel_Continue";
    public const string CmWaiting = "Panel_CM_waiting";

    public const string ResultNextButton = "Btn_Result_Next";
    public const string ExpNextButton = "Btn_EXP_Next";
    public const string ContinueButton = "Btn_Continue";
    public const string RetryButton = "Btn_Retry";
    public const string TitleButton = "Btn_Title";
    public const string ReviewButton = "Btn_Review";
    public const string WaitingButton = "Btn_CM_waiting";

    public const string PauseButton = "Btn_Pause";
    public const string PauseMenu = "Pause_Menu";
    public const string PauseCard = "Panel_Pause";
    /// <summary>
    /// The pause options need names apart from Btn_Retry and Btn_Title: both sets are looked up on
    /// one canvas and lead to different router methods, Restart_Opt for this retry and Restart for
    /// the other.
    /// </summary>
    public const string BackToGameOption = "Btn_Opt_Back";
    public const string RetryOption = "Btn_Opt_Retry";
    public const string TitleOption = "Btn_Opt_Title";

    public const string BackgroundCanvas = "Canvas_Background";
    public const string Gradient = "BG_Gradient";
    public const string BackgroundA = "BG_A";
    public const string BackgroundB = "BG_B";

    public const string StageDisplay = "Stage_Display";
    public const string StageNumber = "Stage_No";
    public const string StageBar = "Stage_Bar";
}
