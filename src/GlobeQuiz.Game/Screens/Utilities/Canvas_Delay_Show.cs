using System.Collections;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Screens.Utilities;

/// <summary>Keeps its canvas off for the first half second of the scene.</summary>
public sealed class Canvas_Delay_Show : Component
{
    public const float Delay = 0.5f;

    protected override void Start() => StartCoroutine(Show_Later());

    private IEnumerator Show_Later()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null) yield break;
        canvas.Enabled = false;
        yield return new WaitForSeconds(Delay);
        canvas.Enabled = true;
    }
}
