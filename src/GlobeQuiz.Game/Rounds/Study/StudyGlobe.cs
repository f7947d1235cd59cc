using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Rounds.Core;

namespace GlobeQuiz.Game.Rounds.Study;

/// <summary>
/// The build steps that the study and the timed round share: the language's sort column, the countries with their
/// study component, the zoom targets, the flags and the walk of the sort positions in the language's order.
/// </summary>
public static class StudyGlobe
{
    public const string Flag_Folder = "flags/";
    public const string Flag_Extension = ".png";
    public static readonly Vector3 Globe_Root_Rotation = new(-90f, 0f, 90f);

    /// <summary>
    /// One copy of the template per id below <paramref name="count"/> under the globe root, its mesh on the renderer
    /// and the collider, in slot id, reporting to <paramref name="sink"/>.
    /// </summary>
    public static void Build_Countries(World world, CountryTable table, int count, Func<GameObject> prefab, GameObject root,
        GameObject?[] slots, MeshData?[] meshes, IStudySelectionSink sink)
    {
        int n = Math.Min(count, Math.Min(table.Count, slots.Length));
        GlobeBuild.Load_Meshes(world, table, n, meshes);
        for (int i = 0; i < n; i++)
        {
            var obj = GlobeBuild.Attach(prefab(), root);
            GlobeBuild.Set_Mesh(obj, meshes[i]);
            slots[i] = obj;
            if (obj.GetComponent<Cnt_Object_PR>() is { } cnt)
            {
                cnt._GM_PR = sink;
                cnt.Cnt_id = i;
                cnt.Cnt_name = table[i].ResourceName;
            }
        }
        root.Transform.EulerAngles = Globe_Root_Rotation;
    }

    /// <summary>The flag picture of every row, null where it is missing or not a picture.</summary>
    public static void Load_Flags(World world, CountryTable table, string?[] flags)
    {
        int n = Math.Min(table.Count, flags.Length);
        for (int i = 0; i < n; i++) flags[i] = world.Resources.LoadSprite(Flag_Folder + table[i].ResourceName + Flag_Extension);
    }

    /// <summary>
    /// The ids in the order of the sort positions 0..<paramref name="positions"/>-1, each position taken by the first
    /// id that holds it; a position that no id holds, or <paramref name="skip"/>, is passed over.
    /// </summary>
    public static List<int> Language_Order(int[] narabi, int positions, int skip)
    {
        var order = new List<int>(positions);
        for (int p = 0; p < positions; p++)
        {
            if (p == skip) continue;
            int id = Array.IndexOf(narabi, p);
            if (id >= 0) order.Add(id);
        }
        return order;
    }
}
