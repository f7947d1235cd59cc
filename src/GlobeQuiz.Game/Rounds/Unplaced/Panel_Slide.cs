using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A sliding panel's marker: at creation it sets the default easing to out-quart, which later slides pick up.</summary>
public sealed class Panel_Slide : Component
{
    protected override void Awake() => DefaultEase.OutQuart();
}
