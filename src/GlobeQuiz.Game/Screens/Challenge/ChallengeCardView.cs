using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Engine.UI.Lists;
using GlobeQuiz.Game.Rounds.Challenge;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Challenge;

/// <summary>One row of the challenge's name list: the flag and name of a card, chosen with a tap, lit while chosen.</summary>
public sealed class ChallengeCardView : ListRowView
{
    public UIImage? Background;
    public UIImage? Flag;
    public UIText? Label;

    public GameObject? Card { get; private set; }

    private Panel_Button_CL? Button => Card?.FindChild(Panel_Cnt_CL.ButtonName)?.GetComponent<Panel_Button_CL>();

    public void Bind(GameObject card)
    {
        Card = card;
        var panel = card.GetComponent<Panel_Cnt_CL>();
        if (Label is not null) Label.Text = panel is null ? "" : Localize_Util.Get_Localized_String(panel.Panel_name);
        if (Flag is not null) Flag.ImagePath = panel?.Flag_Path;
        Show();
    }

    /// <summary>A tap on the row chooses its card.</summary>
    public void Push()
    {
        Button?.Push();
        Show();
    }

    protected override void Update() => Show();

    protected override void OnRecycled() => Card = null;

    private void Show()
    {
        if (Background is null) return;
        bool chosen = Button?.Is_Selected == true;
        Background.Color = chosen ? Panel_Button_CL.Selected : Panel_Button_CL.Unselected;
    }

    /// <summary>The row's look: a rounded strip with the flag on the left and the name beside it.</summary>
    public static ChallengeCardView Make(GameObject parent, float width, float height)
    {
        var background = UiFactory.Panel(parent, "Card", Panel_Button_CL.Unselected, 18f, 0f);
        background.Rect().SizeDelta = new System.Numerics.Vector2(width, height);
        var view = background.GameObject.AddComponent<ChallengeCardView>();
        view.Background = background;
        var flag = UiFactory.Image(background.GameObject, "Flag", null);
        flag.Rect().SetAnchored(UiAnchor.Left, new System.Numerics.Vector2(16f, 0f), new System.Numerics.Vector2(height * 1.2f, height * 0.72f), UiAnchor.Left);
        flag.RaycastTarget = false;
        view.Flag = flag;
        // Long names take a second line rather than run past the row.
        var label = UiFactory.Text(background.GameObject, "Name", "", 30f, UiTheme.Text, TextAlign.Left);
        label.Wrap = true;
        label.Rect().Stretch(height * 1.2f + 32f, 0f, 12f, 0f);
        view.Label = label;
        var button = background.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = null;
        button.OnClick.AddListener(view.Push);
        return view;
    }
}
