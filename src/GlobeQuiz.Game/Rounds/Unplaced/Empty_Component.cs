using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Unplaced;

/// <summary>A scene component without behaviour, held as a field type.</summary>
public sealed class Empty_Component : Component
{
}
