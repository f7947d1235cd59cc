using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Globe.Countries;

namespace GlobeQuiz.Game.Globe.Unplaced;

/// <summary>Shows or hides every label from a toggle: each change flips, whatever the toggle's own value.</summary>
public sealed class Decal_Toggle : Component
{
    public DecalManager? _DecalManager;
    public bool decals_Shown = true;

    public void OnToggleChanged()
    {
        _DecalManager?.Show_Root(!decals_Shown);
        decals_Shown = !decals_Shown;
    }
}
