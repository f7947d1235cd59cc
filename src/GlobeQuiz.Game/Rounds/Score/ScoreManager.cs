using System.Collections;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Score;

/// <summary>
/// The score of World Tour, Random and the timed mode: base and combo points per right answer (reaching the target
/// 1.5 s later), a penalty per miss, bonuses, a display that counts toward the target in 1/3 s, and the new-high-score
/// panel and sound. Build it with <see cref="Create"/>; its routines run on its own object, which the HUD must not hide.
/// </summary>
public sealed partial class ScoreManager : Component
{
    public const string Combo_Label = "round.combo";
    public const string Miss_Label = "round.miss";
    public const int Miss_Points = 50;
    public const float Points_Delay = 1.5f;
    public const float HiScore_SE_Delay = 1.5f;

    /// <summary>Base points by continues used: 0, 1, 2, 3 or more.</summary>
    public static readonly int[] Base_Points = [300, 150, 100, 70];

    public int Continue_kaisu;
    public float GameLevel_point_Kihon = 1f;
    public float GameLevel_point_Combo = 1f;
    public float GameLevel_point_Speed = 1f;
    public int HiScore_kari;
    public float Target_Score;
    public float currentNumber;
    public float Count_From;
    public float Count_Speed = 3f;
    public int Disp_Score;
    public int combo_kaisu;
    public bool HiScore_SE_Done;

    public UIText? score_text;
    public GameObject? _HiScore_kari;
    public GameObject? _Panel_HiScore;
    public Func<GameObject>? _Point_memo_Prefab;
    public ComboSlider? _ComboSlider;
    public SE_Manager? _SE_Manager;

    private bool _warnedNoTemplate;
    private bool _warnedNoParent;

    /// <summary>Base points for a number of continues used, before the level multiplier.</summary>
    public static int Base_For(int continues) => Base_Points[Math.Clamp(continues, 0, Base_Points.Length - 1)];

    /// <summary>Combo points by how full the combo gauge is: its tens, 90 at most, none below 10.</summary>
    public static int Combo_Bucket(float comboTime)
    {
        for (int points = 90; points >= 10; points -= 10)
            if (comboTime >= points) return points;
        return 0;
    }

    /// <summary>Scores a right answer: pop-ups now, points on the target 1.5 s later, then the combo hit.</summary>
    public void Add_Point_Seikai(bool combo_running, string label, int found)
    {
        _ = found; // passed by every round manager, read by none
        int c = 0;
        if (combo_running)
        {
            if (_ComboSlider is not null) c = (int)MathF.Floor(Combo_Bucket(_ComboSlider.ComboTime) * GameLevel_point_Combo);
            if (c >= 1)
            {
                Show_Point_memo(c, Combo_Label, 1);
                combo_kaisu += 1;
            }
        }
        else
        {
            _ComboSlider?.GameObject.SetActive(true);
            combo_kaisu = 0;
        }
        int b = (int)MathF.Floor(Base_For(Continue_kaisu) * GameLevel_point_Kihon);
        Show_Point_memo(b, label, 1);
        StartCoroutine(Delayed_Call.Delay_With_Arg(this, Points_Delay, Add_Point_Silent, (float)(c + b)));
        Check_HiScore();
        if (combo_running) _ComboSlider?.Combo_Hit();
    }

    /// <summary>Adds at once with a pop-up that stays (the clear bonuses).</summary>
    public void Add_Point(int amount, string label)
    {
        Change_Target(amount);
        Show_Point_memo(amount, label, 0);
        Check_HiScore();
    }

    /// <summary>
    /// Adds without a pop-up: the delayed half of a right answer. It checks the high score too, so the panel and the
    /// sound come when these points land rather than with the next scoring event.
    /// </summary>
    public void Add_Point_Silent(float amount)
    {
        Change_Target(amount);
        Check_HiScore();
    }

    public void Minus_Point()
    {
        Change_Target(-Miss_Points);
        Show_Point_memo(-Miss_Points, Miss_Label, 1);
        Check_HiScore();
    }

    public void Stop_Score() { }

    /// <summary>A copy of the pop-up template, filled and put under the pop-up parent with its own placement.</summary>
    public void Show_Point_memo(int points, string label, int disappear_later)
    {
        if (_Point_memo_Prefab is null)
        {
            if (!_warnedNoTemplate) World.Log.Warning($"'{Name}': there is no score pop-up template; points show no pop-up.");
            _warnedNoTemplate = true;
            return;
        }
        var copy = _Point_memo_Prefab();
        if (copy.GetComponent<Point_Popup>() is { } popup) popup.Set_Popup(points, label, disappear_later != 0);
        if (World.Find(Popup_Parent_Name) is { } parent) copy.SetParent(parent, keepWorld: false);
        else
        {
            if (!_warnedNoParent) World.Log.Warning($"'{Name}': there is no '{Popup_Parent_Name}' object; score pop-ups are not shown.");
            _warnedNoParent = true;
            GameObject.Destroy(copy);
        }
    }

    public void Check_HiScore()
    {
        if (Target_Score <= 0f) return;
        bool isNew = Target_Score >= HiScore_kari;
        if (isNew && !HiScore_SE_Done)
        {
            World.Log.Info($"New high score: {ScoreFormat.Number(Target_Score)} (was {ScoreFormat.Number(HiScore_kari)}).");
            HiScore_SE_Done = true;
            StartCoroutine(Play_HiScore_SE());
        }
        _Panel_HiScore?.SetActive(isNew);
        Show_HiScore_Text();
    }

    protected override void Start()
    {
        currentNumber = 0f;
        Show_HiScore_Text();
        if (score_text is not null) score_text.Text = ScoreFormat.Number(0);
        Continue_kaisu = 0;
    }

    protected override void Update()
    {
        if (currentNumber == Target_Score) return;
        float dt = World.Time.DeltaTime;
        if (Target_Score > Count_From)
        {
            currentNumber += Count_Speed * dt * (Target_Score - Count_From);
            if (currentNumber >= Target_Score) currentNumber = Target_Score;
        }
        else
        {
            currentNumber -= Count_Speed * dt * (Count_From - Target_Score);
            if (currentNumber <= Target_Score) currentNumber = Target_Score;
        }
        int shown = (int)Math.Round(currentNumber, MidpointRounding.ToEven);
        if (shown == Disp_Score) return; // a new text only when the shown number changes
        Disp_Score = shown;
        if (score_text is not null) score_text.Text = ScoreFormat.Number(Disp_Score);
        Show_HiScore_Text();
    }

    private void Change_Target(float amount)
    {
        Count_From = currentNumber;
        Target_Score += amount;
        if (Target_Score < 0f)
        {
            Target_Score = 0f;
            Check_HiScore();
        }
    }

    /// <summary>
    /// The best so far: the saved high score, or this round's score as shown once it has passed it, so the best never
    /// reads lower than the score beside the new-high-score badge.
    /// </summary>
    private void Show_HiScore_Text()
    {
        if (_HiScore_kari?.GetComponent<UIText>() is { } text) text.Text = ScoreFormat.Number(Math.Max(HiScore_kari, Disp_Score));
    }

    /// <summary>The owner's set-up: at a level 0..4 every level multiplier is 1; otherwise they keep the scene's values.</summary>
    public void Set_Round_Level(int level)
    {
        if (level is >= 0 and < Load_Save.LevelCount) GameLevel_point_Kihon = GameLevel_point_Combo = GameLevel_point_Speed = 1f;
    }

    private IEnumerator Play_HiScore_SE()
    {
        yield return new WaitForSeconds(HiScore_SE_Delay);
        _SE_Manager?.Play(_SE_Manager.SE0);
    }
}
