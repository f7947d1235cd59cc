namespace GlobeQuiz.Game.Rounds.Study;

/// <summary>The round a study list entry reports to when it is chosen.</summary>
public interface IStudyList
{
    /// <summary>Selects the country of the entry and flies the globe to it.</summary>
    void Zoom_to_Cnt(int id);
}
