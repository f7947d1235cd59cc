namespace GlobeQuiz.Game.Globe.Motion;

/// <summary>
/// A nearest-country search button's two cycling flags. A drag or a tilt clears them so the next press ranks the
/// countries anew from the new view.
/// </summary>
public interface IScopeSearchFlags
{
    bool Searching_Big_ON { get; set; }

    bool Searching_Small_ON { get; set; }
}
