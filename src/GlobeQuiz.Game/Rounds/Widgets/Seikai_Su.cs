using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>The found-count text: the number of countries found in World Tour (mode 1) or Random (mode 2).</summary>
public sealed class Seikai_Su : Component
{
    public const string Object_Name = "Seikai_Su";
    public const string Max_Name = "Max_seikai";

    public IFoundCount? _GameManager;
    public IFoundCount? _GM_RM;
    public UIText? _Text;

    /// <summary>
    /// A white pill at the top left of the reference canvas with the found count and, beside it, the text that the
    /// round manager fills with the number of countries of the round (<paramref name="maxText"/>).
    /// </summary>
    public static Seikai_Su Create(GameObject parent, out UIText maxText)
    {
        var panel = UiFactory.Panel(parent, "Seikai_Panel", HudLook.Panel, 32f, 12f);
        panel.RaycastTarget = false;
        panel.Rect().SetAnchored(UiAnchor.TopLeft, HudLook.Margin, HudLook.Margin, 248f, 64f);
        var count = UiFactory.Text(panel.GameObject, Object_Name, "0", 44f, UiTheme.Text, TextAlign.Right);
        count.Rect().Stretch(left: 16f, right: 128f);
        maxText = UiFactory.Text(panel.GameObject, Max_Name, "", 32f, HudLook.Muted_Text, TextAlign.Left);
        maxText.Rect().Stretch(left: 128f, right: 16f);
        var seikai = count.GameObject.AddComponent<Seikai_Su>();
        seikai._Text = count;
        return seikai;
    }

    protected override void Awake() => _Text ??= GetComponent<UIText>();

    protected override void Start() => Update_Seikai_Su();

    public void Update_Seikai_Su()
    {
        var source = GameModes.Pick(_GameManager, _GM_RM);
        if (source is null || _Text is null) return;
        _Text.Text = source.Found_Count.ToString(CultureInfo.InvariantCulture);
    }
}
