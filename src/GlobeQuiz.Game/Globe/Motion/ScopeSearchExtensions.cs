namespace GlobeQuiz.Game.Globe.Motion;

public static class ScopeSearchExtensions
{
    /// <summary>Clears both cycling flags (nothing without a button).</summary>
    public static void Stop_Cycling(this IScopeSearchFlags? search)
    {
        if (search is null) return;
        search.Searching_Big_ON = false;
        search.Searching_Small_ON = false;
    }
}
