using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The study and review round manager. Its round comes later; for now it only says it was started.</summary>
public sealed class GM_PR2 : Component
{
    protected override void Start() => World.Log.Info("The study and review round is not built yet.");
}
