using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>A scene component with an empty start step.</summary>
public sealed class Empty_Start : Component
{
    protected override void Start() { }
}
