using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>One row of a <see cref="PanelColumn"/>: the objects side by side on it and its height; it counts while any of them is on.</summary>
public sealed record PanelRow(GameObject[] Items, float Height);
