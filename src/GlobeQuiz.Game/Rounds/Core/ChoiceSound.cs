namespace GlobeQuiz.Game.Rounds.Core;

/// <summary>The sounds of a choice; each mode plays its own clip for each, or none.</summary>
public enum ChoiceSound
{
    Big_Country,
    Small_Country,
    Card,
}
