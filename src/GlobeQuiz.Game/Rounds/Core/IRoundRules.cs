using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds.Widgets;

namespace GlobeQuiz.Game.Rounds.Core;

/// <summary>
/// What a mode says about its choices and its judging; <see cref="RoundChoice"/> runs the steps every mode shares.
/// A round manager implements it for its own mode.
/// </summary>
public interface IRoundRules
{
    /// <summary>Whether a choice or OK is taken now (not after the end, not while a panel stands over the round).</summary>
    bool Accepts_Choice { get; }

    /// <summary>Found in this round already: it is not chosen again.</summary>
    bool Is_Found(int id);

    /// <summary>A small country, which gets its arrow while it is chosen.</summary>
    bool Is_Small(int id);

    CountryObject? Country(int id);

    root_Arrow? Arrows { get; }

    /// <summary>The OK button, or null in a mode without one.</summary>
    IOkButton? Ok { get; }

    void Play(ChoiceSound sound);

    /// <summary>What the mode adds once a country is chosen (after the shared steps).</summary>
    void Country_Chosen(int id);

    /// <summary>What the mode adds once a card is chosen: the look of the card chosen before, and more.</summary>
    void Card_Chosen(int previous, int id);

    /// <summary>The chosen country and card match: the mode's steps, with both choices still readable.</summary>
    void Right_Answer(int id);

    /// <summary>They do not match: the mode's penalties; both choices stay, so OK judges the same pair again.</summary>
    void Wrong_Answer();
}
