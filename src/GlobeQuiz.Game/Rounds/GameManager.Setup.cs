using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The World Tour set-up, as far as the globe: its order follows the round's, the round steps come later.</summary>
public sealed partial class GameManager
{
    protected override void Start()
    {
        list_fuSeikai_Cnt = new List<int>();
        Reset_Round_State();
        Find_Roots();
        list_Seikai_Cnt.Clear();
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
        Enable_Highlights();
        Reset_Clouds();
    }

    public void Set_Zoom_Targets() => Fill_Zoom_Targets(_Zoom);


    /// <summary>
    /// Flags and sort positions, and the walk in the display language's order: countries of the region join the
    /// answer list, the others are dimmed on the globe.
    /// </summary>
    public void Create_Answer_List()
    {
        if (!Table_Ready) return;
        int n = Math.Min(Cnt_Length, csvData_Cnt.Count);
        for (int i = 0; i < n; i++)
        {
            var path = Flag_Folder + Cnt_Table![i].ResourceName + Flag_Extension;
            array_Cnt_Flag[i] = World.Resources.ExistsOrReport(path) ? path : null;
        }
        for (int i = 0; i < n; i++) array_language_narabi[i] = Cnt_Table![i].SortPosition(Playing_Language);

        list_Answer_Cnt = new List<int>();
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
            if (Load_Save.Playing_Area == 0 || Cnt_Table![id].Region == Load_Save.Playing_Area) list_Answer_Cnt.Add(id);
            else Country(id)?.Set_Out_of_Area();
        }
    }
}
