using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.UI.Lists;

/// <summary>
/// One row of a <see cref="ListView"/>: made once from a template, then re-bound to whichever row scrolls into view.
/// </summary>
public abstract class ListRowView : UIComponent
{
    /// <summary>The row it shows now; -1 while it waits in the pool.</summary>
    public int Row { get; internal set; } = -1;

    internal object? Template { get; set; }

    /// <summary>
    /// The row left the view and waits in the pool: let go of the data it showed, so nothing it no longer shows still
    /// reaches it.
    /// </summary>
    protected virtual void OnRecycled() { }

    internal void Recycle()
    {
        Row = -1;
        OnRecycled();
    }
}
