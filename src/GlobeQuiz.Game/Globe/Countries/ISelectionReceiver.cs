namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>The round a country reports its selection to; handed to the country by the globe build of its scene.</summary>
public interface ISelectionReceiver
{
    void Set_Selected_Cnt(int id);
}
