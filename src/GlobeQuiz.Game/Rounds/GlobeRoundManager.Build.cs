using System.Globalization;
using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>The build steps of a round's set-up: language, table, sea, equator, globe, decal language and start view.</summary>
public abstract partial class GlobeRoundManager
{
    /// <summary>The sort position each language's 196-country lists leave out (the position of row 196).</summary>
    public static readonly int[] Narabi_Skip_Table = CountryTable.Skipped_Positions;

    /// <summary>Start orientation by region: yaw of <c>Root_Yaw</c> and pitch of <c>Root_Pitch</c>, degrees.</summary>
    public static readonly (float Yaw, float Pitch)[] Start_Angles = [(12f, 21f), (-24f, 44f), (-118f, 14.5f), (-20f, 4f), (-290f, 25f)];

    public const float Globe_Root_X = -90f;
    public const float Globe_Root_Z = 90f;

    public override int ExecutionOrder => -100; // the set-up turns the pivots before the rotator reads them

    /// <summary>The time gauge's drain by level in this mode.</summary>
    protected abstract float[] Time_Drain { get; }

    /// <summary>The mode's questions: World Tour's answer list, Random's shuffled order and first cards.</summary>
    protected abstract void Create_Questions();

    /// <summary>The HUD at a round's start.</summary>
    protected virtual void Start_UI() => Init_Round_UI();

    /// <summary>A new round: its state, the gauge and score keeper made this mode's, the globe, the questions and the first stage.</summary>
    protected override void Start()
    {
        Spend_Restart_Life();
        Reset_Round_State();
        _TimeSlider?.Set_Round(this, Time_Drain, Round_Level);
        _ScoreManager?.Set_Round_Level(Round_Level);
        if (_ScoreManager is not null) _ScoreManager.Continue_kaisu = 0;
        Judging_Closed = false;
        Find_Roots();
        list_Seikai_Cnt.Clear();
        Start_UI();
        Set_Playing_Language();
        Play_Round_BGM();
        Load_Cnt_Table();
        Create_Sea();
        Show_Equator();
        Create_Globe();
        Set_Zoom_Targets();
        Set_Decal_Language();
        Create_Questions();
        Set_Start_Angle();
        // The first stage's banner plays at the start; only a stage-up blocks the input.
        Play_Stage_Timeline();
        _SpeedSlider?.Reset_SpeedTime();
        Set_HiScore_kari();
        Enable_Highlights();
        Reset_Clouds();
    }

    /// <summary>Hands the countries' camera angles and zoom levels to this mode's zoom component.</summary>
    public abstract void Set_Zoom_Targets();

    /// <summary>The display language's index and skipped sort position; a key outside the 13 gets English's.</summary>
    public void Set_Playing_Language()
    {
        // Without the English defaults an unknown key left the skip at 0, and the language walk lost country 0.
        Playing_Language = 0;
        GlobeBuild.Language_Of(Localize_Util.Get_Language_Key(), ref Playing_Language);
        Narabi_Skip = Narabi_Skip_Table[Playing_Language];
    }

    /// <summary>Takes the world's country table; a missing or malformed one is reported and leaves the globe empty.</summary>
    public void Load_Cnt_Table()
    {
        Table_Ready = false;
        Cnt_Table = CountryTable.Of(World);
        csvData_Cnt = Cnt_Table?.Fields ?? new List<string[]>();
        if (Cnt_Table is null)
        {
            World.Log.Error($"The globe stays empty: {CountryTable.LoadErrorOf(World)}");
            ContentFault.Stop(World, ContentFault.CountryTable);
            return;
        }
        Table_Ready = true;
    }

    public void Create_Sea() => GlobeBuild.Create_Sea(Root_Globe, Sea_Prefab);

    public void Show_Equator() => root_Equator?.SetActive(Load_Save.Disp_Equator == 1);

    public void Create_Globe()
    {
        if (!Table_Ready || Root_Globe is null) return;
        if (Cnt_Prefab is null)
        {
            World.Log.Error("The play scene has no country template; the globe stays empty.");
            return;
        }
        int n = Math.Min(Cnt_Length, Math.Min(csvData_Cnt.Count, Slot_Count));
        GlobeBuild.Load_Meshes(World, Cnt_Table!, n, array_Cnt_Mesh);

        int count = 0;
        for (int i = 0; i < n; i++)
        {
            var row = Cnt_Table![i];
            var obj = GlobeBuild.Attach(Cnt_Prefab(), Root_Globe);
            bool inRound = Is_In_Play_Area(row);
            array_In_Round[i] = inRound;
            GlobeBuild.Set_Mesh(obj, array_Cnt_Mesh[i], inRound);
            if (inRound)
            {
                count++;
                if (row.Size >= 2)
                {
                    list_Big_Cnt.Add(i);
                    list_nokori_Big.Add(i);
                }
                else
                {
                    list_Small_Cnt.Add(i);
                    list_nokori_Small.Add(i);
                }
            }
            array_Cnt_Prefab[i] = obj;
            if (obj.GetComponent<Globe.Countries.Cnt_Object>() is { } cnt)
            {
                cnt._Sink = this;
                cnt.Cnt_id = i;
                cnt.Cnt_name = row.ResourceName;
            }
        }
        if (_Max_seikai is not null) _Max_seikai.Text = Max_Seikai_Prefix + count.ToString(CultureInfo.InvariantCulture);
        Cnt_Max_No = count;

        if (ChiSW == 1 && Alt_Mesh_Cnt < n && array_Cnt_Prefab[Alt_Mesh_Cnt] is { } china)
        {
            // Only a country of the round is tappable, with its own mesh or the alternative one.
            if (World.Resources.Load<MeshData>(Alt_Mesh_Path) is { } alt) GlobeBuild.Set_Mesh(china, alt, array_In_Round[Alt_Mesh_Cnt]);
        }

        // The arrow search selects among this round's countries.
        if (_root_Arrow is not null) _root_Arrow._GameManager = this;
        foreach (int id in list_Big_Cnt) Add_Scope_Big(id);
        foreach (int id in list_Small_Cnt) Add_Scope_Small(id);

        Root_Globe.Transform.EulerAngles = new Vector3(Globe_Root_X, 0f, Globe_Root_Z);
    }

    public void Set_Decal_Language() => _DecalManager?.Set_Language(Playing_Language);

    public void Set_Start_Angle()
    {
        int area = Load_Save.Playing_Area;
        if (area < 0 || area >= Start_Angles.Length || Root_Yaw is null || Root_Pitch is null) return;
        var (yaw, pitch) = Start_Angles[area];
        Root_Yaw.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        Root_Pitch.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);
    }

    /// <summary>Hands every built country's camera angles and zoom level to the zoom component.</summary>
    protected void Fill_Zoom_Targets(CameraZoom? zoom)
    {
        if (Table_Ready) GlobeBuild.Fill_Zoom_Targets(zoom, Cnt_Table!, Cnt_Length);
    }
}
