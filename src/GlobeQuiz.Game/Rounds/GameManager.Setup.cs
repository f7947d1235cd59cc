using GlobeQuiz.Game.Rounds.Gauges;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The World Tour set-up: the state of a new round, the HUD, the globe of the area and the answer list.</summary>
public sealed partial class GameManager
{
    protected override float[] Time_Drain => TimeSlider.Decrease_WM;

    protected override void Create_Questions()
    {
        list_fuSeikai_Cnt = new List<int>();
        Create_Answer_List();
    }

    public override void Set_Zoom_Targets() => Fill_Zoom_Targets(_Zoom);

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
