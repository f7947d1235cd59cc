using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.Screens.Ads;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// The HUD, panels and widgets a timed round (World Tour, Random) works with, set by the scene; and the few steps in
/// which the two modes differ, which each manager gives.
/// </summary>
public abstract partial class GlobeRoundManager
{
    // HUD and panels.
    public List<GameObject?> _Panel_GameContinue = new();
    public List<GameObject?> array_Off_Disp_GameOver = new();
    public GameObject? _Canvas_Panel;
    public GameObject? _Left_Anchor_2;
    public GameObject? _Panel_Jammer;
    public GameObject? _img_GameOver;
    public GameObject? _Result;
    public GameObject? _GetEXP;
    public GameObject? _Panel_GameOver_BG;
    public GameObject? _Back_to_title_Opt;
    public GameObject? _Back_to_the_Game_Opt;
    public GameObject? _Retry_Opt;
    public GameObject? _Kamifubuki;
    public PlayableDirector? _PlayableDirector_NextStage;
    public PlayableDirector? _PlayableDirector_Finish;
    public PlayableDirector? _PlayableDirector_Continue;

    // Round widgets.
    public ScoreManager? _ScoreManager;
    public ComboSlider? _ComboSlider;
    public TimeSlider? _TimeSlider;
    public Seikai_Su? _Seikai_Su;
    public SpeedSlider? _SpeedSlider;
    public BG_Change? _BG_Change;
    public CameraManager? _CameraManager;

    /// <summary>The screen burst of a right answer, and the rect whose parent maps screen points to its place.</summary>
    public ParticleBurst? _PFX;
    public RectTransform? targetUI;

    public Ads_IS_WM? _Ads_IS_WM;
    public Ads_RW_WM? _Ads_RW_WM;

    /// <summary>For log lines: the mode's name.</summary>
    protected internal abstract string Round_Name { get; }

    /// <summary>The level being played (World Tour's or Random's).</summary>
    protected abstract int Round_Level { get; }

    /// <summary>The mode's HUD roots; entry 0 is the time gauge's object.</summary>
    protected internal abstract List<GameObject?> Round_UI { get; }

    protected internal abstract IOkButton? Ok_Button { get; }

    protected internal abstract GlobeZoom? Round_Zoom { get; }

    /// <summary>The saved high score the round starts against.</summary>
    protected abstract int Saved_High_Score();

    /// <summary>Stores a score when it beats the saved one.</summary>
    protected internal abstract void Store_High_Score(int score);

    /// <summary>A right answer's removal from the questions (a card, a row of the list).</summary>
    protected internal abstract void Remove_Answer(int id);

    /// <summary>What a wrong answer does to the questions, after its penalties.</summary>
    protected internal abstract void On_Wrong_Answer();

    /// <summary>The scope cycler stops searching and forgets a found country.</summary>
    protected internal abstract void Scope_Found(int id);

    /// <summary>The trophies of a time-up.</summary>
    protected internal abstract void Set_Time_Up_Trophies();

    /// <summary>The trophies of a clear, before its bonuses.</summary>
    protected internal abstract void Set_Clear_Trophies(int continues);

    /// <summary>Hands the countries to study over to the hub's review list.</summary>
    protected internal abstract void Hand_Over_Review();

    /// <summary>Whether a retry through an advertisement stops the music itself.</summary>
    protected internal virtual bool Retry_Stops_Music => false;

    /// <summary>A new answer was chosen; <paramref name="previous"/> was the one before.</summary>
    protected internal virtual void Answer_Chosen(int previous, int id)
    {
    }
}
