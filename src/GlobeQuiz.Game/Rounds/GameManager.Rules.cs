using GlobeQuiz.Engine.Core;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.AnswerList;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.Rounds.Widgets;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>World Tour's own rules on the shared round: the answer list, the missed list, the area trophies and high scores.</summary>
public sealed partial class GameManager
{
    public const int Trophy_Category_Region = 1;

    /// <summary>The area trophy of a clear by area (0 world, 1 Europe, 2 America, 3 Africa, 4 Asia): with a continue, without one.</summary>
    public static readonly (int Continued, int Clean)[] Region_Trophies = [(4, 9), (0, 5), (2, 6), (1, 7), (3, 8)];

    public List<GameObject?> _UI_WM = new();
    public Btn_OK_Manager? _Btn_OK_Manager;

    protected internal override string Round_Name => "World Tour";

    protected override int Round_Level => Load_Save.GameLevel_WM;

    protected internal override List<GameObject?> Round_UI => _UI_WM;

    protected internal override IOkButton? Ok_Button => _Btn_OK_Manager;

    protected internal override GlobeZoom? Round_Zoom => _Zoom;

    protected internal override bool Retry_Stops_Music => true;

    /// <summary>The area trophy a clear earns, or -1 for an area outside 0..4.</summary>
    public static int Region_Trophy(int area, int continues)
    {
        if (area < 0 || area >= Region_Trophies.Length) return -1;
        return continues == 0 ? Region_Trophies[area].Clean : Region_Trophies[area].Continued;
    }

    protected override int Saved_High_Score()
    {
        int level = Round_Level, area = Load_Save.Playing_Area;
        var table = Load_Save.HiScore_WM;
        return level >= 0 && level < table.GetLength(0) && area >= 0 && area < table.GetLength(1) ? table[level, area] : 0;
    }

    protected internal override void Store_High_Score(int score)
    {
        int level = Round_Level, area = Load_Save.Playing_Area;
        var table = Load_Save.HiScore_WM;
        if (level < 0 || level >= table.GetLength(0) || area < 0 || area >= table.GetLength(1) || table[level, area] >= score) return;
        table[level, area] = score;
        World.Save.SetIntArray2D(SaveKeys.HiScoreWorldTour, table);
    }

    /// <summary>The chosen row leaves the answer list; the answered country leaves the missed list once.</summary>
    protected internal override void Remove_Answer(int id)
    {
        _Controller_WM?.Remove_Selected_Cell();
        list_fuSeikai_Cnt.Remove(id);
    }

    /// <summary>The chosen answer's country joins the missed list (duplicates kept).</summary>
    protected internal override void On_Wrong_Answer() => list_fuSeikai_Cnt.Add(selected_Panel_id);

    protected internal override void Scope_Found(int id)
    {
        if (_Btn_Scope is null) return;
        _Btn_Scope.searchingBig = false;
        _Btn_Scope.searchingSmall = false;
        _Btn_Scope.list_Big_Cnt.Remove(id);
        _Btn_Scope.list_Small_Cnt.Remove(id);
    }

    /// <summary>A time-up earns no area trophy.</summary>
    protected internal override void Set_Time_Up_Trophies()
    {
    }

    /// <summary>The area trophy: a cell holding neither 3 nor 4 becomes 3, then the table is stored.</summary>
    protected internal override void Set_Clear_Trophies(int continues)
    {
        int t = Region_Trophy(Load_Save.Playing_Area, continues);
        if (t < 0) return;
        var table = Load_Save.Trophy_status_tableInt_saved;
        if (table[Trophy_Category_Region, t] is not (RoundRewards.Trophy_New or RoundRewards.Trophy_Earned)) table[Trophy_Category_Region, t] = RoundRewards.Trophy_New;
        World.Save.SetIntArray2D(SaveKeys.TrophyTable, table);
    }

    /// <summary>The missed countries in the order of the misses, duplicates included.</summary>
    protected internal override void Hand_Over_Review() => Load_Save.list_fuSeikai_Cnt = new List<int>(list_fuSeikai_Cnt);
}
