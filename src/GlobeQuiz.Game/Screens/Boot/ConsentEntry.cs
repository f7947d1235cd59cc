using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Boot;

/// <summary>
/// The consent settings entry, built into a menu's place for it (an object named "ConsentEntry"): the place gets the
/// <see cref="GDPR_Setting_Button"/>, and under it the hidden entry (a button labelled in the display language, filling
/// the place) that the component shows to players in a consent region.
/// </summary>
public static class ConsentEntry
{
    public const string ObjectName = "ConsentEntry";
    public const string RootName = "Root_GDPR";
    public const string ButtonName = "ConsentSettingsButton";
    public const string TextKey = "ads.consent.settings";

    public static GDPR_Setting_Button AddTo(GameObject place)
    {
        var holder = place;
        var root = UiFactory.Node(holder, RootName);
        root.SetActive(false);
        var component = holder.AddComponent<GDPR_Setting_Button>();
        component.Root_GDPR = root;
        var button = Localize_Util.Bind_Localized_String(UiFactory.Button(root, ButtonName, "", component.open_GDPR_setting), TextKey);
        button.Rect().Stretch();
        return component;
    }
}
