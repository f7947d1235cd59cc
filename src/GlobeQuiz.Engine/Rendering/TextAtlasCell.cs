using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Engine.Rendering;

/// <summary>One text of a <see cref="TextAtlas"/> and the rectangle (pixels) it must stay inside.</summary>
public readonly record struct TextAtlasCell(UiRect Rect, string Text);
