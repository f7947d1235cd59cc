namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// What the study countries (<see cref="Cnt_Object_PR"/>) and the study search buttons report to and ask: the study
/// round, or the timed round, of their own scene.
/// </summary>
public interface IStudySelectionSink : ISelectionReceiver
{
    /// <summary>Selections since the round was set up.</summary>
    int Count_Select { get; }

    /// <summary>A tap turned the country's name on: pop it with a burst and a sound.</summary>
    void Touch_Cnt_Effect(int id);

    /// <summary>A tap turned the country's name off, or the country was deselected.</summary>
    void Hide_Cnt_Decal(int id);

    /// <summary>Whether the country's name is on the globe now (with found names off it goes by itself).</summary>
    bool Is_Name_Shown(int id);

    /// <summary>The country component in slot id, or null.</summary>
    Cnt_Object_PR? Country(int id);
}
