/*
 * Builds the consent dialog and hands a single answer to the callback it was opened with. Open
 * creates the root, the card, its texts and buttons, and wires the buttons and the back key to
 * Choose. Choose takes the callback out of its field, destroys the dialog and then calls back, so
 * the field also records whether an answer is still due.
 */
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Services.Consent;

/// <summary>The consent dialog above the scene, in the display language: Consent, Do not consent, Close (Esc closes too).</summary>
public sealed class ConsentFormOverlay : Component
{
    public const string RootName = "ConsentOverlay";
    public const string ConsentButtonName = "ConsentButton";
    public const string DeclineButtonName = "DoNotConsentButton";
    public const string CloseButtonName = "ConsentCloseButton";

    private Action<ConsentChoice>? _chosen;

    internal static ConsentFormOverlay Open(World world, Action<ConsentChoice> chosen)
    {
        var root = ServiceOverlay.Root(RootName);
        var overlay = root.AddComponent<ConsentFormOverlay>();
        // Must be set before input can arrive: Choose reads a null field as already answered and
        // returns false.
        overlay._chosen = chosen;
        root.AddComponent<OverlayKeys>().Back = () => overlay.Choose(ConsentChoice.Close);

        var card = ServiceOverlay.Card(root, 1320f, 760f);
        ServiceOverlay.Localize(ServiceOverlay.Text(card, "ConsentTitle", "", 60f, UiTheme.Text, 56f, 84f, 1200f),
            "ads.consent.title", "Your privacy choices");
        ServiceOverlay.Localize(ServiceOverlay.Text(card, "ConsentBody", "", 36f, ServiceOverlay.MutedText, 170f, 360f, 1160f),
            "ads.consent.body",
            "GlobeQuiz shows short cards about its own features between rounds. May we tailor them to how you play? Your choice stays on this computer, and you can change it on the title screen at any time.");
        ServiceOverlay.Button(card, ConsentButtonName, "ads.consent.accept", "Consent", -410f, 380f, true,
            () => overlay.Choose(ConsentChoice.Consent));
        ServiceOverlay.Button(card, DeclineButtonName, "ads.consent.decline", "Do not consent", 0f, 380f, false,
            () => overlay.Choose(ConsentChoice.DoNotConsent));
        ServiceOverlay.Button(card, CloseButtonName, "ads.consent.close", "Close", 410f, 380f, false,
            () => overlay.Choose(ConsentChoice.Close));
        return overlay;
    }

    /// <summary>Answers as the player would; false when the dialog has already been answered.</summary>
    public bool Choose(ConsentChoice choice)
    {
        if (_chosen is not { } chosen) return false;
        // Cleared before the callback runs, so a second press, or a Choose made from inside the
        // callback, finds null and cannot answer twice.
        _chosen = null;
        // The dialog is given up first, so the callback runs with this one already on its way out.
        Destroy(GameObject);
        chosen(choice);
        return true;
    }
}
