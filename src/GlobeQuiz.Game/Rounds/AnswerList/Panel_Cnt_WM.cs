using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.AnswerList;

/// <summary>
/// An older name panel that answers one country, for scenes that place panels instead of the list; no round makes
/// them. Its set-up shows the localised name and the flag on its name child.
/// </summary>
public sealed class Panel_Cnt_WM : Component
{
    public const string Name_Child = "Name";

    public int Panel_id;
    public string Panel_name = "";
    public bool Panel_selected;
    public GameObject? _Name_Object;
    public GameObject? _Second_Object;
    public UIText? _Name_Text;
    public UIImage[] _Images = [];
    public Drag_Stub? _Drag_Stub;

    /// <summary>Image 1 of the name child shows the flag; the first text under the panel shows the name.</summary>
    public void Set_Panel(string? flag)
    {
        _Name_Object = GameObject.FindChild(Name_Child);
        _Name_Text = GameObject.GetComponentInChildren<UIText>();
        if (_Name_Text is not null) Localize_Util.Bind_Localized_String(_Name_Text, Panel_name);
        if (_Name_Object is null) return;
        _Images = _Name_Object.Children.SelectMany(c => c.GetComponents<UIImage>()).ToArray();
        if (_Images.Length > 1) _Images[1].ImagePath = flag;
    }
}
