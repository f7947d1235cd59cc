using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.AnswerList;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>An older name panel's colour on a tap, which also asks World Tour's OK button to become usable; it reports no answer.</summary>
public sealed class Panel_Click_Color : Component
{
    /// <summary>0 unselected, 1 selected.</summary>
    public ColorF[] _color = [ColorF.White, UiTheme.Accent];

    public IAnswerRound? _GameManager;

    private GameObject? _parent;

    protected override void Start()
    {
        Paint(0);
        _parent = GameObject.Parent;
        if (GetComponent<UIButton>() is { } button) button.OnClick.AddListener(On_Tap);
    }

    public void On_Tap()
    {
        World.FindObjectOfType<Btn_OK_Manager>()?.Enable_OK_Btn();
        _GameManager = World.Find(Panel_Button_Base.Round_Holder)?.GetComponents<Component>().OfType<IAnswerRound>().FirstOrDefault();
        Paint(1);
    }

    public void Reset_Color()
    {
        Paint(0);
        World.Log.Info("Panel colour reset.");
    }

    private void Paint(int k)
    {
        if (GetComponent<UIImage>() is { } image && k < _color.Length) image.Color = _color[k];
    }
}
