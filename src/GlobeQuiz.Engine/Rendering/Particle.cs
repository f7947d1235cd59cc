using System.Numerics;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Rendering;

/// <summary>One particle of a burst at the current age: world units or screen pixels (y down) by the burst's space.</summary>
public readonly record struct Particle(Vector3 Position, float Size, ColorF Color);
