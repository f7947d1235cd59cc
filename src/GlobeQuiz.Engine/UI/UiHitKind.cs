namespace GlobeQuiz.Engine.UI;

internal enum UiHitKind
{
    /// <summary>An object's rect: a graphic that takes the pointer, or a control.</summary>
    Element,

    /// <summary>A blocker: the whole screen.</summary>
    Blocker,

    /// <summary>The open list of a dropdown.</summary>
    DropdownList,
}
