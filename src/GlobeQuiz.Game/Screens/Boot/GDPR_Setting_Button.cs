using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Boot;

/// <summary>The consent settings entry of a menu: shown only to players in a consent region; its button opens the change scene.</summary>
public sealed class GDPR_Setting_Button : Component
{
    public GameObject? Root_GDPR;

    protected override void OnEnable()
    {
        World.Log.Info($"Consent settings entry enabled; consent region: {GDPR_Boot.GDPR_taisyokoku}.");
        // It only ever shows the entry: without a consent region the scene's own state stands.
        if (GDPR_Boot.GDPR_taisyokoku) Root_GDPR?.SetActive(true);
    }

    public void open_GDPR_setting() => World.Scenes.LoadScene(SceneNames.GdprChange);
}
