using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Game.Globe;
using GlobeQuiz.Game.Globe.Motion;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Core;

/// <summary>The steps every mode's set-up takes to build its globe from the country table.</summary>
public static class GlobeBuild
{
    /// <summary>The index of the display language; false (left as it is) for a key that is none of the 13.</summary>
    public static bool Language_Of(string key, ref int language)
    {
        for (int i = 0; i < Languages.Count; i++)
        {
            if (key != Languages.MainKeys[i]) continue;
            language = i;
            return true;
        }
        return false;
    }

    /// <summary>The mesh of each of the first <paramref name="count"/> rows; null where its file is missing.</summary>
    public static void Load_Meshes(World world, CountryTable table, int count, MeshData?[] meshes)
    {
        int n = Math.Min(count, Math.Min(table.Count, meshes.Length));
        for (int i = 0; i < n; i++)
            meshes[i] = world.Resources.Load<MeshData>(GlobeMergeSet.Mesh_Folder + table[i].ResourceName + GlobeMergeSet.Mesh_Extension);
    }

    /// <summary>Puts an object at the globe's centre, turning with it.</summary>
    public static GameObject Attach(GameObject obj, GameObject root)
    {
        obj.SetParent(root, keepWorld: false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        return obj;
    }

    /// <summary>Gives a country its mesh to draw and, when it is tappable, to pick (a missing mesh changes nothing).</summary>
    public static void Set_Mesh(GameObject? obj, MeshData? mesh, bool tappable = true)
    {
        if (obj is null) return;
        if (obj.GetComponent<MeshFilter>() is { } filter) filter.Mesh = mesh;
        if (obj.GetComponent<MeshCollider>() is { } collider) collider.SharedMesh = tappable ? mesh : null;
    }

    /// <summary>A copy of the sea template at the globe's centre.</summary>
    public static void Create_Sea(GameObject? root, Func<GameObject>? prefab)
    {
        if (root is not null && prefab is not null) Attach(prefab(), root);
    }

    /// <summary>Hands the first <paramref name="count"/> countries' camera angles and zoom levels to the zoom component.</summary>
    public static void Fill_Zoom_Targets(CameraZoom? zoom, CountryTable table, int count)
    {
        if (zoom is null) return;
        int n = Math.Min(count, Math.Min(table.Count, zoom.array_Cnt_x.Length));
        for (int i = 0; i < n; i++)
        {
            zoom.array_Cnt_x[i] = table[i].CameraX;
            zoom.array_Cnt_y[i] = table[i].CameraY;
            zoom.array_Zoom_Level[i] = table[i].ZoomLevel;
        }
    }
}
