using System.Numerics;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Rounds.Gauges;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The Random set-up: the state of a new round, the HUD, the globe, the shuffled order and the first deal.</summary>
public sealed partial class GM_RM
{
    /// <summary>How far the set-up moves the left column to the right, in canvas units.</summary>
    public const float Left_Anchor_Shift = 40f;

    protected override float[] Time_Drain => TimeSlider.Decrease_RM;

    protected override void Start_UI() => Init_UI();

    /// <summary>The shuffled order, then the flags and the first deal; the first stage's banner plays while the cards are dealt.</summary>
    protected override void Create_Questions()
    {
        Shuffle_Cnt();
        Load_Flags();
    }

    public void Init_UI()
    {
        Init_Round_UI();
        _Canvas_Panel?.SetActive(true);
        if (_Left_Anchor_2 is { } left)
        {
            var rect = left.Rect();
            rect.AnchoredPosition += new Vector2(Left_Anchor_Shift, 0f);
        }
    }

    public override void Set_Zoom_Targets() => Fill_Zoom_Targets(_Zoom_RM);

    /// <summary>Every country of the round once, in an order sorted by a random key each: a uniform shuffle.</summary>
    public void Shuffle_Cnt()
    {
        Cnt_nokori = new List<int>(Cnt_Length);
        Cnt_nokori_No = 0;
        if (!Table_Ready) return;
        int n = Math.Min(Cnt_Length, csvData_Cnt.Count);
        var keys = new Guid[n];
        for (int i = 0; i < n; i++)
        {
            Cnt_nokori.Add(i);
            keys[i] = World.Random.NewGuid();
        }
        var order = Cnt_nokori.ToArray();
        Array.Sort(keys, order);
        Cnt_nokori.Clear();
        Cnt_nokori.AddRange(order);
    }

    /// <summary>The flag picture of each country (none where the file is missing), then the first seven cards.</summary>
    public void Load_Flags()
    {
        int n = Table_Ready ? Math.Min(Cnt_Length, csvData_Cnt.Count) : 0;
        for (int i = 0; i < n; i++)
        {
            var path = Flag_Folder + Cnt_Table![i].ResourceName + Flag_Extension;
            Flag[i] = World.Resources.ExistsOrReport(path) ? path : null;
        }
        Spawn_Panels(Stack_Size);
    }
}
