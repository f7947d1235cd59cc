using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>Shows how many countries the round has found so far, answers and located ones alike.</summary>
public sealed class Seikai_Su_CL : Component
{
    public GM_CL? _GM_CL;
    public UIText? _Text;

    protected override void Update()
    {
        if (_GM_CL is null || (_Text ??= GetComponent<UIText>()) is not { } text) return;
        text.Text = _GM_CL.list_Seikai_Cnt.Count.ToString(CultureInfo.InvariantCulture);
    }
}
