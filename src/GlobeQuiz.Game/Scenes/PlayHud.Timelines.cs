/*
 * Builds the three banners and timelines that mark a round's stage start, finish and continue.
 * Build_Timelines runs while the HUD is being built: it makes hidden banners on their own canvas,
 * describes each timeline as timed steps, and leaves each director in a field of the round manager
 * for later playing. The steps are closures over the banners, the texts and the manager, so they
 * read the stage number when a timeline plays, not when it is built. Pop runs at time 0 of each
 * timeline, and a later step hides the banner again.
 */
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Timelines;
using GlobeQuiz.Engine.Tweens;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds;
using GlobeQuiz.Game.Rounds.Panels;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Scenes;

/// <summary>
/// The round's three timelines and their banners, on a canvas over the panels' dim: the stage start ("Stage N", the
/// stage pictures and the next background), the finish and the continue.
/// </summary>
public static partial class PlayHud
{
    public const string BannerCanvasName = "Canvas_Banner";
    public const string StageBannerName = "Stage_Banner";
    public const string FinishBannerName = "Finish_Banner";
    public const string ContinueBannerName = "Continue_Banner";
    public const string TimelinesName = "Timelines";

    /// <summary>Over the round panels (20), so a banner is not dimmed by the blocker that runs with it.</summary>
    public const int BannerSortOrder = 25;

    /// <summary>
    /// The stage banner goes off at 1.5 s and the end signal comes at 1.8 s, which leaves 0.3 s
    /// with the new stage in view before the signal. Keep StageBannerOff below StageSeconds.
    /// </summary>
    public const float StageSeconds = 1.8f;
    public const float StageBannerOff = 1.5f;
    public const float FinishSeconds = 4f;
    public const float ContinueSeconds = 1.4f;
    /// <summary>
    /// Shorter than the time each banner stays up (1.5, 4 and 1.4 s), so the growing ends before
    /// the banner is hidden.
    /// </summary>
    public const float PopSeconds = 0.35f;

    public const string StageBannerKey = "round.stage_banner";
    public const string FinishKey = "round.finish";
    public const string ContinueKey = "round.continue_go";

    private static void Build_Timelines(World world, GameObject holder, GlobeRoundManager rm, NextStage_No number, NextStage_bar bar,
        BG_Manager crossfade)
    {
        var canvas = UiFactory.Canvas(BannerCanvasName, BannerSortOrder);
        canvas.Rect().Stretch();
        var stageBanner = Banner(canvas.GameObject, StageBannerName, 760f, 220f, PanelLook.Accent, out var stageText);
        var finishBanner = Banner(canvas.GameObject, FinishBannerName, 1100f, 220f, PanelLook.Right, out var finishText);
        var continueBanner = Banner(canvas.GameObject, ContinueBannerName, 760f, 200f, PanelLook.Right, out var continueText);
        // Holds the pattern for each language; the language is picked only when the text is
        // filled, inside the bound function below.
        var stageFormat = PanelTexts.Of(StageBannerKey, "Stage {0}");

        var timelines = new GameObject(TimelinesName, holder);
        var stage = new Timeline("NextStage", StageSeconds)
            .At(0f, () =>
            {
                // Copied to a local so that the bound function keeps giving the number this banner
                // was shown for, even if it is evaluated again after Stage_No has moved on.
                int stageNo = rm.Stage_No;
                LocalizedText.Bind(stageText, () => TextPattern.Fill(stageFormat.In(world), stageNo));
                Pop(stageBanner);
                number.Change_NextStage_No();
                bar.Change_NextStage_bar();
                StageBackdrop.CrossfadeFor(crossfade, rm.Stage_No);
            })
            .At(StageBannerOff, () => stageBanner.SetActive(false))
            .Signal(StageSeconds, GM_RM.NextStage_Event_End_Signal);
        rm._PlayableDirector_NextStage = Director(timelines, "PlayableDirector_NextStage", stage);
        // Takes the director from the field set just above, so the two lines cannot change places.
        timelines.AddComponent<CoverWait>()._Director = rm._PlayableDirector_NextStage;

        // The banner's hiding and the signal both fall at 4 s, so the clear goes on as soon as the
        // banner's time is over.
        var finish = new Timeline("Finish", FinishSeconds)
            .At(0f, () =>
            {
                PanelTexts.Bind(finishText, PanelTexts.Of(FinishKey, "All countries found!"));
                Pop(finishBanner);
            })
            .At(FinishSeconds, () => finishBanner.SetActive(false))
            .Signal(FinishSeconds, nameof(GlobeRoundManager.GameClear_02));
        var finishDirector = Director(timelines, "PlayableDirector_Finish", finish);
        // The timeline's signal carries only a name; this ties that name to the method to call.
        // Both sides use the same nameof, so a rename keeps them matched.
        finishDirector.Bind(nameof(GlobeRoundManager.GameClear_02), rm.GameClear_02);
        rm._PlayableDirector_Finish = finishDirector;

        // Has no signal: it only shows and hides its banner, so nothing in the round may wait for
        // a call from this timeline.
        var carryOn = new Timeline("Continue", ContinueSeconds)
            .At(0f, () =>
            {
                PanelTexts.Bind(continueText, PanelTexts.Of(ContinueKey, "Keep going!"));
                Pop(continueBanner);
            })
            .At(ContinueSeconds, () => continueBanner.SetActive(false));
        rm._PlayableDirector_Continue = Director(timelines, "PlayableDirector_Continue", carryOn);
    }

    /// <summary>
    /// Gives each timeline a director on a child object of its own, so one can play or stop without
    /// touching the other two.
    /// </summary>
    private static PlayableDirector Director(GameObject parent, string name, Timeline timeline)
    {
        var director = new GameObject(name, parent).AddComponent<PlayableDirector>();
        director.Timeline = timeline;
        return director;
    }

    /// <summary>
    /// The card takes no pointer input, so a banner does not block what lies under it. It starts
    /// inactive and is shown by Pop.
    /// </summary>
    private static GameObject Banner(GameObject parent, string name, float width, float height, ColorF color, out UIText text)
    {
        var card = PanelLook.CardAt(parent, name, width, height, 0f, -80f, color);
        card.RaycastTarget = false;
        text = PanelLook.Line(card.GameObject, "Label", "", 104f, ColorF.White, 0f, height);
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>Shows a banner growing from a little smaller, with a slight overshoot.</summary>
    private static void Pop(GameObject banner)
    {
        // Stops a pop still running from an earlier call, which would otherwise pull the scale
        // against the new one. It finds that tween through the SetTarget at the end of this
        // method, so both must name the same transform.
        Tweening.Kill(banner.Transform);
        banner.SetActive(true);
        banner.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        // OutBack carries the scale from 0.6 past 1 and back, ending at exactly 1.
        banner.Transform.ScaleTo(new Vector3(1f, 1f, 1f), PopSeconds).SetEase(Ease.OutBack).SetTarget(banner.Transform);
    }
}
