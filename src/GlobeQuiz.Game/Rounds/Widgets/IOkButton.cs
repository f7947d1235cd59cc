namespace GlobeQuiz.Game.Rounds.Widgets;

/// <summary>A round's OK button: usable once both choices are made, unusable after a right answer.</summary>
public interface IOkButton
{
    void Enable_OK_Btn();

    void Disable_OK_Btn();
}
