using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A scene component with an empty start step.</summary>
public sealed class Empty_Start : Component
{
    protected override void Start() { }
}
