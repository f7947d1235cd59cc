using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>The restart lives on a restart control: icons, and the restart picture or a lock when none is left.</summary>
public sealed class Btn_Restart_Life_Disp : Component
{
    public GameObject?[] _Life = new GameObject?[4];
    public GameObject? _img_Restart;
    public GameObject? _img_Lock;

    protected override void Start() => Disp_Life();

    public void Disp_Life() => LifeDisplay.Show(World, Load_Save.Restart_Life, _Life, _img_Restart, _img_Lock);
}
