namespace GlobeQuiz.Engine.UI;

/// <summary>One entry of a dropdown; <paramref name="LocaleCode"/> draws it in that language's font (null: the selected locale's).</summary>
public sealed record UIDropdownOption(string Text, string? LocaleCode = null);
