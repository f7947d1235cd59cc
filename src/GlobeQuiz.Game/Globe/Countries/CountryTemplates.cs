using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Gestures;
using GlobeQuiz.Engine.Physics;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.UI;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The play scene's templates. Each copy is assembled inside <see cref="World.Build{T}"/>, so its components are
/// created together once the copy is whole, and the caller sets the copy's fields afterwards.
/// </summary>
public static class CountryTemplates
{
    public const string Sea_Name = "Sea";
    public const string Land_Name = "Land";
    public const float Sea_Radius = 4.98f;

    public static readonly ColorF Sea_Color = ColorF.FromHex("1B4F8F");
    public static readonly ColorF Land_Color = new(0.8f, 0.8f, 0.79f);
    public static readonly ColorF Selected_Color = ColorF.FromHex("FFC94A");
    public static readonly ColorF Burst_Color = new(1f, 0.93f, 0.55f);

    /// <summary>Base, selected and found materials shared by every country.</summary>
    public static Material[] Country_Materials() =>
    [
        new Material("Country"),
        new Material("Country selected", Selected_Color),
        new Material("Country found"),
    ];

    /// <summary>A country: its mesh, a tap collider, the highlight (switched off until the round enables it) and its component.</summary>
    public static GameObject Country(World world, Material[] materials) => world.Build(() =>
    {
        var obj = new GameObject("Cnt");
        obj.AddComponent<MeshFilter>();
        obj.AddComponent<MeshRenderer>();
        obj.AddComponent<MeshCollider>();
        obj.AddComponent<HighlightEffect>().Enabled = false;
        var cnt = obj.AddComponent<Cnt_Object>();
        cnt._material = [materials[0], materials[1], materials[2]];
        obj.AddComponent<TapGesture>().Tapped += (_, _) => cnt.Select_Cnt();
        return obj;
    });

    /// <summary>The sea, a sphere just inside the countries that stops taps from reaching the far side, with the land of no country on it.</summary>
    public static GameObject Sea(World world, Material sea, Material land, MeshData? seaMesh, MeshData? landMesh) => world.Build(() =>
    {
        var obj = new GameObject(Sea_Name);
        obj.AddComponent<MeshFilter>().Mesh = seaMesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = sea;
        obj.AddComponent<SphereCollider>().Radius = Sea_Radius;
        var rest = new GameObject(Land_Name, obj);
        rest.AddComponent<MeshFilter>().Mesh = landMesh;
        rest.AddComponent<MeshRenderer>().SharedMaterial = land;
        return obj;
    });

    /// <summary>The burst shown where a country was found; it removes itself after a few seconds.</summary>
    public static GameObject Burst(World world) => world.Build(() =>
    {
        var obj = new GameObject("BreakEffect");
        var burst = obj.AddComponent<ParticleBurst>();
        burst.Color = Burst_Color;
        burst.Count = 28;
        burst.Speed = 1.2f;
        burst.Size = 0.06f;
        obj.AddComponent<BreakEffect_Timer>();
        return obj;
    });
}
