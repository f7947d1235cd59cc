using System.Globalization;
using System.Numerics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds.Core;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds;

/// <summary>
/// The set-up of a World Tour or Random round: the life it spends, the globe's pivots, the language, the country table,
/// the globe's countries and the start view.
/// </summary>
public sealed class GlobeRoundBuilder(GlobeRoundManager round)
{
    /// <summary>A round start spends a life when there is one, and stores the count.</summary>
    public void Spend_Restart_Life()
    {
        if (Load_Save.Restart_Life <= 0) return;
        Load_Save.Set_Life(Load_Save.Restart_Life - 1);
        round.World.Save.SetInt(SaveKeys.Lives, Load_Save.Restart_Life);
    }

    /// <summary>The round state a new round starts from.</summary>
    public void Reset_Round_State()
    {
        round.GameClear = 0;
        Load_Save.GameStatus = 2;
        round.Miss_Count = 0;
        round.sEXP = 0;
        round.Choice.Country = -1;
        round.Choice.Card = -1;
    }

    public void Find_Roots()
    {
        var world = round.World;
        round.Root_Yaw = world.FindWithTag(RoundTags.Root_Yaw);
        round.Root_Globe = world.FindWithTag(RoundTags.Root_Globe);
        round.Root_Pitch = world.FindWithTag(RoundTags.Root_Pitch);
        if (round.Root_Yaw is null || round.Root_Globe is null || round.Root_Pitch is null)
            world.Log.Error("The play scene lacks a globe pivot (Root_Yaw, Root_Pitch or Root_Globe); the globe stays empty.");
    }

    public void Set_Playing_Language()
    {
        // Without the English defaults an unknown key left the skip at 0, and the language walk lost country 0.
        round.Playing_Language = 0;
        GlobeBuild.Language_Of(Localize_Util.Get_Language_Key(), ref round.Playing_Language);
        round.Narabi_Skip = GlobeRoundManager.Narabi_Skip_Table[round.Playing_Language];
    }

    /// <summary>Takes the world's country table; false for a missing or malformed one, which is reported.</summary>
    public bool Load_Cnt_Table()
    {
        var world = round.World;
        round.Cnt_Table = CountryTable.Of(world);
        round.csvData_Cnt = round.Cnt_Table?.Fields ?? new List<string[]>();
        if (round.Cnt_Table is not null) return true;
        world.Log.Error($"The globe stays empty: {CountryTable.LoadErrorOf(world)}");
        ContentFault.Stop(world, ContentFault.CountryTable);
        return false;
    }

    public void Create_Globe()
    {
        var (world, table, rootGlobe) = (round.World, round.Cnt_Table, round.Root_Globe);
        if (!round.Table_Ready || table is null || rootGlobe is null) return;
        if (round.Cnt_Prefab is null)
        {
            world.Log.Error("The play scene has no country template; the globe stays empty.");
            return;
        }
        int n = Math.Min(round.Cnt_Length, Math.Min(round.csvData_Cnt.Count, GlobeRoundManager.Slot_Count));
        GlobeBuild.Load_Meshes(world, table, n, round.array_Cnt_Mesh);

        int count = 0;
        for (int i = 0; i < n; i++)
        {
            var row = table[i];
            var obj = GlobeBuild.Attach(round.Cnt_Prefab(), rootGlobe);
            bool inRound = round.Is_In_Play_Area(row);
            round.array_In_Round[i] = inRound;
            GlobeBuild.Set_Mesh(obj, round.array_Cnt_Mesh[i], inRound);
            if (inRound)
            {
                count++;
                bool big = row.Size >= 2;
                (big ? round.list_Big_Cnt : round.list_Small_Cnt).Add(i);
                (big ? round.list_nokori_Big : round.list_nokori_Small).Add(i);
            }
            round.array_Cnt_Prefab[i] = obj;
            if (obj.GetComponent<Cnt_Object>() is { } cnt)
            {
                cnt._Sink = round;
                cnt.Cnt_id = i;
                cnt.Cnt_name = row.ResourceName;
            }
        }
        if (round._Max_seikai is not null) round._Max_seikai.Text = GlobeRoundManager.Max_Seikai_Prefix + count.ToString(CultureInfo.InvariantCulture);
        round.Cnt_Max_No = count;

        int alt = GlobeRoundManager.Alt_Mesh_Cnt;
        if (round.ChiSW == 1 && alt < n && round.array_Cnt_Prefab[alt] is { } china)
        {
            // Only a country of the round is tappable, with its own mesh or the alternative one.
            if (world.Resources.Load<MeshData>(GlobeRoundManager.Alt_Mesh_Path) is { } mesh) GlobeBuild.Set_Mesh(china, mesh, round.array_In_Round[alt]);
        }

        // The arrow search selects among this round's countries.
        if (round._root_Arrow is not null) round._root_Arrow._GameManager = round;
        foreach (int id in round.list_Big_Cnt) round.Add_Scope_Big(id);
        foreach (int id in round.list_Small_Cnt) round.Add_Scope_Small(id);

        rootGlobe.Transform.EulerAngles = new Vector3(GlobeRoundManager.Globe_Root_X, 0f, GlobeRoundManager.Globe_Root_Z);
    }

    public void Set_Start_Angle()
    {
        int area = Load_Save.Playing_Area;
        if (area < 0 || area >= GlobeRoundManager.Start_Angles.Length || round.Root_Yaw is null || round.Root_Pitch is null) return;
        var (yaw, pitch) = GlobeRoundManager.Start_Angles[area];
        round.Root_Yaw.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        round.Root_Pitch.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);
    }
}
