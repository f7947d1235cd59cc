using System.Collections;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>An auto-play for trying a round by hand: it answers ids 0 upward, one each quarter second. Nothing in the game starts it.</summary>
public sealed partial class GameManager
{
    public const float TestPlay_Interval = 0.25f;

    /// <summary>How many ids the auto-play answers, by area (0 world ... 4 Asia).</summary>
    public static readonly int[] TestPlay_Counts = [195, 43, 54, 40, 50];

    public void TestPlay_Co() => StartCoroutine(TestPlay_Routine_WM());

    private IEnumerator TestPlay_Routine_WM()
    {
        int area = Load_Save.Playing_Area;
        int n = area >= 0 && area < TestPlay_Counts.Length ? TestPlay_Counts[area] : 0;
        for (int p = 0; p < n; p++)
        {
            Set_Selected_Cnt(p);
            Set_Selected_Panel(p);
            Push_OK_Btn();
            yield return new WaitForSeconds(TestPlay_Interval);
        }
    }
}
