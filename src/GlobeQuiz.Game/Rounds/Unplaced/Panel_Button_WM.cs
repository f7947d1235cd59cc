using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Rounds.AnswerList;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>An older name panel's click handler that finds the round managers by their object's name.</summary>
public sealed class Panel_Button_WM : Panel_Button_Base
{
    protected override GameObject? Find_Holder() => World.Find(Round_Holder);
}
