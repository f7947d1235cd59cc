using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>
/// The EXP panel: shows the round's EXP gain, and its button decides what comes next: the continue offer after a round
/// that was not cleared, the special clear scene after a clear without a continue at a high enough level (World Tour
/// also only for the whole world), otherwise the title.
/// </summary>
public sealed class GetEXP_Panel : Component
{
    /// <summary>The lowest level (Normal) whose clear without a continue leads to the special clear scene.</summary>
    public const int SpecialClearLevel = 2;

    public IRoundResult? _GameManager;
    public IRoundResult? _GM_RM;
    public ScoreManager? _ScoreManager;

    /// <summary>The look for EXP gained and the look for none.</summary>
    public GameObject? _Get_Exp;
    public GameObject? _Not_Get_Exp;

    /// <summary>Why no EXP came: the continue, or too few countries for half a point each to reach one.</summary>
    public UIText? _Note_None;
    public PanelText _Text_Continued;
    public PanelText _Text_Too_Few;

    public GameObject? _Panel_Jammer;
    public UIText? _EXP;

    protected override void Awake() => DefaultEase.OutQuart();

    protected override void OnEnable()
    {
        _Panel_Jammer?.SetActive(true);
        var round = GameModes.Require(World, _GameManager, _GM_RM, nameof(GetEXP_Panel), "show EXP");
        if (round is null) return;
        int exp = round.sEXP;
        bool gained = exp > 0;
        _Get_Exp?.SetActive(gained);
        _Not_Get_Exp?.SetActive(!gained);
        if (!gained && _Note_None is not null)
        {
            var note = (_ScoreManager?.Continue_kaisu ?? 0) > 0 ? _Text_Continued : _Text_Too_Few;
            PanelTexts.Bind(_Note_None, note);
        }
        if (_EXP is not null) _EXP.Text = gained ? ScoreFormat.Plus_Prefix + Number(exp) : Number(exp);
    }

    /// <summary>The panel's button.</summary>
    public void Next()
    {
        var round = GameModes.Require(World, _GameManager, _GM_RM, nameof(GetEXP_Panel), nameof(Next));
        if (round is null) return;
        if (Load_Save.GameStatus != 5)
        {
            if (round is IContinueOffer offer)
            {
                World.Log.Info($"{nameof(GetEXP_Panel)}: the round was not cleared; the continue is offered.");
                offer.Offer_Continue();
            }
            else World.Log.Warning($"{nameof(GetEXP_Panel)}: {round.GetType().Name} offers no continue.");
            return;
        }
        World.Scenes.LoadScene(EarnsSpecialClear(round) ? SceneNames.Clear : SceneNames.Title);
    }

    /// <summary>A clear without a continue at Normal or above; in World Tour, of the whole world only.</summary>
    private bool EarnsSpecialClear(IRoundResult round)
    {
        if (_ScoreManager is null)
        {
            World.Log.Warning($"{nameof(GetEXP_Panel)}: no score keeper is set; the clear goes to the title.");
            return false;
        }
        if (_ScoreManager.Continue_kaisu != 0) return false;
        return round.Earns_Special_Clear;
    }

    private static string Number(int value) => ScoreFormat.Number(value);
}
