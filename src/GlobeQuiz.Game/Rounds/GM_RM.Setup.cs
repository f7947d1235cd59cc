namespace GlobeQuiz.Game.Rounds;

/// <summary>The Random set-up, as far as the globe: its order follows the round's, the cards come later.</summary>
public sealed partial class GM_RM
{
    protected override void Start()
    {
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
        Set_Start_Angle();
        Enable_Highlights();
        Reset_Clouds();
    }

    public void Set_Zoom_Targets()
    {
        if (_Zoom_RM is not { } zoom) return;
        for (int i = 0; i < Cnt_Length; i++)
        {
            if (!Zoom_Target(i, out float x, out float y, out int level)) continue;
            zoom.array_Cnt_x[i] = x;
            zoom.array_Cnt_y[i] = y;
            zoom.array_Zoom_Level[i] = level;
        }
    }
}
