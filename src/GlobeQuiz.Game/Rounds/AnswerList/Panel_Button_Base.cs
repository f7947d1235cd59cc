using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.AnswerList;

/// <summary>
/// The click handler on an older name panel's button: it reports the panel's country as the answer and shows the
/// selected button image. Nothing resets the previous panel's image.
/// </summary>
public abstract class Panel_Button_Base : Component
{
    /// <summary>Name and tag of the object that carries the round managers.</summary>
    public const string Round_Holder = "GameController";

    public IAnswerRound? _GameManager;
    public ColorF[] _color = new ColorF[2];

    /// <summary>Button images: 0 unselected, 1 selected.</summary>
    public string?[] Btn_BG_Sprite = new string?[2];

    private GameObject? _parent;

    /// <summary>Where the round manager is looked up: the holder by name or by tag.</summary>
    protected abstract GameObject? Find_Holder();

    protected override void Start()
    {
        Show(0);
        _parent = GameObject.Parent;
        if (GetComponent<UIButton>() is { } button) button.OnClick.AddListener(On_Tap);
    }

    public void On_Tap()
    {
        _GameManager = Find_Holder()?.GetComponents<Component>().OfType<IAnswerRound>().FirstOrDefault(r => r is Component { Enabled: true });
        if (_parent?.GetComponent<Panel_Cnt_WM>() is not { } panel) return;
        World.Log.Info($"Panel chosen: country {panel.Panel_id}.");
        panel.Panel_selected = true;
        _GameManager?.Set_Selected_Panel(panel.Panel_id);
        Show(1);
    }

    public void Reset_Panel_Sprite()
    {
        Show(0);
        World.Log.Info("Panel image reset.");
    }

    private void Show(int k)
    {
        if (GetComponent<UIImage>() is { } image && k < Btn_BG_Sprite.Length) image.ImagePath = Btn_BG_Sprite[k];
    }
}
