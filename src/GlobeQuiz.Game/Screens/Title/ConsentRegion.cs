namespace GlobeQuiz.Game.Screens.Title;

/// <summary>Whether the player is in a region that asks for consent: false at launch, set by the boot's consent step.</summary>
public static class ConsentRegion
{
    public static bool GDPR_taisyokoku;
}
