using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State.Unplaced;

/// <summary>An older holder that stores the hub's high-score tables under their keys.</summary>
public sealed class Load_Save_WM : Component
{
    public void Save_HiScore_WM() => World.Save.SetIntArray2D(SaveKeys.HiScoreWorldTour, Load_Save.HiScore_WM);

    public void Save_HiScore_RM() => World.Save.SetIntArray(SaveKeys.HiScoreRandom, Load_Save.HiScore_RM);
}
