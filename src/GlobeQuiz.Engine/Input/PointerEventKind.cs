/*
 * Tells pointer events apart by kind; a default value reads as Down.
 */
namespace GlobeQuiz.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
    Wheel,
}
