using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The World Tour set-up: the state of a new round, the HUD, the globe of the area and the answer list.</summary>
public sealed partial class GameManager
{
    protected override void Start()
    {
        list_fuSeikai_Cnt = new List<int>();
        Spend_Restart_Life();
        Reset_Round_State();
        // This round owns its gauge and score keeper: their drain, time-up and level multipliers are World Tour's.
        _TimeSlider?.Set_Round(this, TimeSlider.Decrease_WM, Load_Save.GameLevel_WM);
        _ScoreManager?.Set_Round_Level(Load_Save.GameLevel_WM);
        if (_ScoreManager is not null) _ScoreManager.Continue_kaisu = 0;
        Judging_Closed = false;
        Find_Roots();
        list_Seikai_Cnt.Clear();
        Init_Round_UI();
        Set_Playing_Language();
        Play_Round_BGM();
        Load_Cnt_Table();
        Create_Sea();
        Show_Equator();
        Create_Globe();
        Set_Zoom_Targets();
        Set_Decal_Language();
        Create_Answer_List();
        Set_Start_Angle();
        // The first stage's banner plays at the start; only a stage-up blocks the input.
        Play_Stage_Timeline();
        _SpeedSlider?.Reset_SpeedTime();
        Set_HiScore_kari();
        Enable_Highlights();
        Reset_Clouds();
    }

    public void Set_Zoom_Targets() => Fill_Zoom_Targets(_Zoom);

    /// <summary>
    /// Flags and sort positions, and the walk in the display language's order: countries of the area join the answer
    /// list, the others are dimmed on the globe.
    /// </summary>
    public void Create_Answer_List()
    {
        list_Answer_Cnt = new List<int>();
        if (!Table_Ready) return;
        int n = Math.Min(Cnt_Length, csvData_Cnt.Count);
        for (int i = 0; i < n; i++)
        {
            var path = Flag_Folder + Cnt_Table![i].ResourceName + Flag_Extension;
            array_Cnt_Flag[i] = World.Resources.Exists(path) ? path : null;
        }
        for (int i = 0; i < n; i++) array_language_narabi[i] = Cnt_Table![i].SortPosition(Playing_Language);

        int last = ChiSW == 1 ? Cnt_Length : Cnt_Length - 1;
        for (int p = 0; p <= last; p++)
        {
            if (ChiSW == 1 && p == Narabi_Skip) continue;
            int id = Array.IndexOf(array_language_narabi, p, 0, n);
            if (id < 0)
            {
                World.Log.Error($"Country table: no country has sort position {p} in language {Playing_Language}.");
                continue;
            }
            if (Load_Save.Playing_Area == 0 || Cnt_Table![id].Region == Load_Save.Playing_Area)
            {
                list_Answer_Cnt.Add(id);
                var key = Cnt_Table![id].NameKey;
                _Controller_WM?.Add_Cell(id, () => Localize_Util.Get_Localized_String(key), array_Cnt_Flag[id]);
            }
            else Country(id)?.Set_Out_of_Area();
        }
    }
}
