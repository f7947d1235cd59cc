using System.Globalization;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Panels;

namespace GlobeQuiz.Game.Rounds.Challenge;

/// <summary>The challenge's round score: counts toward its value in a third of a second and clears the round at its target.</summary>
public sealed class ScoreManager_CL : Component, IContinueCount
{
    public float desiredNumber;
    public float currentNumber;
    public float start_Number;
    public float count_Speed = 3f;
    public int shown_Number;
    public int Cdn_Score;
    public UIText? score_text;
    /// <summary>Shows a signed score pop-up with its label (a text key), at the scene's top level.</summary>
    public Action<int, string>? _Point_memo_Prefab;
    public GM_CL? _GM_CL;

    /// <summary>The challenge offers no continue, so this stays 0 from the start and every restart of the stage.</summary>
    public int Continue_kaisu { get; set; }

    public const string Miss_Label = "round.miss";

    protected override void Start()
    {
        currentNumber = 0f;
        Continue_kaisu = 0;
    }

    public void Add_Point(int points, string label)
    {
        Show_Point_memo(points, label);
        desiredNumber = MathF.Max(desiredNumber + points, 0f);
        start_Number = currentNumber;
        Check_Cdn_Score();
    }

    public void Minus_Point(int points)
    {
        desiredNumber = MathF.Max(desiredNumber - points, 0f);
        start_Number = currentNumber;
        Show_Point_memo(-points, Miss_Label);
    }

    public void Check_Cdn_Score()
    {
        if (desiredNumber >= Cdn_Score) _GM_CL?.Round_Clear();
    }

    /// <summary>Back to 0 once the display has caught up; a part not yet shown carries over.</summary>
    public void Reset_Round_Point()
    {
        desiredNumber = MathF.Max(desiredNumber - currentNumber, 0f);
        start_Number = currentNumber;
    }

    public void Show_Point_memo(int points, string label) => _Point_memo_Prefab?.Invoke(points, label);

    protected override void Update()
    {
        if (currentNumber == desiredNumber) return;
        float dt = World.Time.DeltaTime;
        if (desiredNumber > start_Number)
            currentNumber = MathF.Min(currentNumber + count_Speed * dt * (desiredNumber - start_Number), desiredNumber);
        else
            currentNumber = MathF.Max(currentNumber - count_Speed * dt * (start_Number - desiredNumber), desiredNumber);
        shown_Number = (int)MathF.Round(currentNumber, MidpointRounding.ToEven);
        if (score_text is not null) score_text.Text = shown_Number.ToString(CultureInfo.InvariantCulture);
    }
}
