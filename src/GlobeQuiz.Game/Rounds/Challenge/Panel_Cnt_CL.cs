using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>One country's name card in the challenge's name list.</summary>
public sealed class Panel_Cnt_CL : Component
{
    public const string ButtonName = "Button";
    public const string TextName = "Text";
    public const string FlagName = "Flag";

    public int Panel_id;
    public string Panel_name = "";
    /// <summary>The flag the card shows (set by <see cref="Set_Panel"/>), for views that draw the card elsewhere.</summary>
    public string Flag_Path = "";

    /// <summary>Writes the localised name and the flag into the card's button.</summary>
    public void Set_Panel(string flagPath)
    {
        Flag_Path = flagPath;
        var button = GameObject.FindChild(ButtonName);
        if (button?.FindChild(TextName)?.GetComponent<UIText>() is { } text) Localize_Util.Bind_Localized_String(text, Panel_name);
        if (button?.FindChild(FlagName)?.GetComponent<UIImage>() is { } flag) flag.ImagePath = flagPath;
    }
}
