namespace GlobeQuiz.Desktop.Rendering;

/// <summary>A font file of a chain, its bytes and what it maps; Info is null when the file could not be read.</summary>
public sealed record FontFace(string File, byte[]? Data, TrueTypeInfo? Info);
