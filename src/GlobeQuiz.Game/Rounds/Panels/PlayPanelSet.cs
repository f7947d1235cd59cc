using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Screens.Ads;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// The play scene's round panels as <see cref="PlayPanels.Build"/> made them, for the scene builder to hand to the
/// round managers (their fields of the same roles) and to bind.
/// </summary>
public sealed class PlayPanelSet
{
    public required Canvas Canvas { get; init; }
    public required GameObject Panel_Jammer { get; init; }
    public required GameObject Panel_GameOver_BG { get; init; }
    public required GameObject img_GameOver { get; init; }
    public required Result_Stats Result_Stats { get; init; }
    public required GetEXP_Panel GetEXP_Panel { get; init; }

    /// <summary>The continue panels by entry (see <see cref="ContinuePanels"/>).</summary>
    public required List<GameObject?> Panel_GameContinue { get; init; }

    public required GameObject Back_to_the_Game_Opt { get; init; }
    public required GameObject Retry_Opt { get; init; }
    public required GameObject Back_to_title_Opt { get; init; }

    public GameObject Result => Result_Stats.GameObject;

    public GameObject GetEXP => GetEXP_Panel.GameObject;

    /// <summary>The review button, shown by the rewarded advertisement only.</summary>
    public GameObject Btn_RW => Panel_GameContinue[3]!;

    public GameObject CM_waiting => Panel_GameContinue[4]!;

    /// <summary>A button of the panels by its object name, found even while switched off.</summary>
    public UIButton Button(string name) =>
        Find(Canvas.GameObject, name)?.GetComponent<UIButton>() ?? throw new ArgumentException($"The round panels have no button '{name}'.", nameof(name));

    /// <summary>Tells the result and EXP panels whose round and score they show.</summary>
    public void SetRound(IRoundResult? worldTour, IRoundResult? random, ScoreManager? score)
    {
        Result_Stats._GameManager = worldTour;
        Result_Stats._GM_RM = random;
        Result_Stats._ScoreManager = score;
        GetEXP_Panel._GameManager = worldTour;
        GetEXP_Panel._GM_RM = random;
        GetEXP_Panel._ScoreManager = score;
    }

    /// <summary>
    /// The usual binding: result to EXP, EXP next, continue through the interstitial, retry and title (counting the game)
    /// on the continue card, the three pause options, review and waiting through the advertisements.
    /// </summary>
    public void Bind(Btn_GameOver_Manager router, Ads_RW_WM? rewarded = null, Ads_IS_WM? interstitial = null)
    {
        Button(PanelNames.ResultNextButton).OnClick.AddListener(router.Result_to_GetEXP);
        Button(PanelNames.ExpNextButton).OnClick.AddListener(GetEXP_Panel.Next);
        Button(PanelNames.ContinueButton).OnClick.AddListener(router.Continue_IS);
        Button(PanelNames.RetryButton).OnClick.AddListener(router.Restart);
        Button(PanelNames.TitleButton).OnClick.AddListener(router.Count_Game_and_Go_Title);
        Button(PanelNames.BackToGameOption).OnClick.AddListener(router.Back_to_the_Game);
        Button(PanelNames.RetryOption).OnClick.AddListener(router.Restart_Opt);
        Button(PanelNames.TitleOption).OnClick.AddListener(router.Go_Title);
        if (rewarded is not null) Button(PanelNames.ReviewButton).OnClick.AddListener(rewarded.ShowAd);
        if (interstitial is not null) Button(PanelNames.WaitingButton).OnClick.AddListener(interstitial.CM_waiting_Button);
    }

    private static GameObject? Find(GameObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (Find(child, name) is { } deeper) return deeper;
        }
        return null;
    }
}
