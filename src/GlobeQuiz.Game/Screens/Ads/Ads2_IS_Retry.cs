using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Screens.Ads;

/// <summary>An empty component that the older game-over router holds and never calls.</summary>
public sealed class Ads2_IS_Retry : Component
{
}
