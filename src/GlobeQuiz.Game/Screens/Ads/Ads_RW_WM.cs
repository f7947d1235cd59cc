using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Rounds;

namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>
/// STAND-IN for the play scene's rewarded advertisement until the game has advertisements: none is ever loaded, so the
/// review button stays hidden and no reward starts the review. The advertisement build replaces this class.
/// </summary>
public sealed class Ads_RW_WM : Component
{
    /// <summary>The button that offers the rewarded advertisement (the review of the missed countries).</summary>
    public GameObject? _Btn_RW;

    // The managers whose review a reward would start.
    public IRoundAfterAd? _GameManager;
    public IRoundAfterAd? _GM_RM;

    /// <summary>A rewarded advertisement is loaded and can be shown. Never, here.</summary>
    public bool RW_Ad_Loaded;

    public bool Reward_Earned;
    public bool RW_Showing;

    protected override void Start() => Load_RW();

    public void Load_RW()
    {
        Reward_Earned = false;
        RW_Showing = false;
        _Btn_RW?.SetActive(false);
    }

    /// <summary>Shows the review button exactly when a rewarded advertisement can be shown.</summary>
    public void Update_Btn_RW() => _Btn_RW?.SetActive(RW_Ad_Loaded);

    public void ShowAd()
    {
        if (RW_Showing)
        {
            World.Log.Info("A rewarded advertisement is already showing.");
            return;
        }
        World.Log.Warning("No rewarded advertisement can be shown in this build.");
        Update_Btn_RW();
        Load_RW();
    }
}
