using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The arrows that point at small countries, by country id (the other slots stay empty), and the search that selects
/// the small country nearest to the camera.
/// </summary>
public sealed class root_Arrow : Component
{
    public GameObject?[] array_Arrow = new GameObject?[197];
    public List<int> list_Small_Cnt = new();
    public Camera? _Camera;

    /// <summary>The round whose countries the search selects; set by the round manager when its round starts.</summary>
    public ICountrySelectionSink? _GameManager;

    public DecalManager? _DecalManager;

    public void Show_Arrow(int id) => Arrow_Of(id)?.SetActive(true);

    public void Hide_Arrow(int id) => Arrow_Of(id)?.SetActive(false);

    public void Add_Small_Cnt(int id) => list_Small_Cnt.Add(id);

    /// <summary>
    /// Selects the nearest small country of the running round that is not found yet; of equally near ones the later
    /// in the list. Nothing happens when there is none.
    /// </summary>
    public void Select_Nearest_Small_Cnt()
    {
        var manager = _GameManager;
        if (manager is null) return;
        int best = Nearest_Small_Cnt(id => manager.Country(id) is { Cnt_answered: false } && manager.Is_In_Round(id));
        if (best >= 0) manager.Country(best)?.Select_Cnt();
    }

    /// <summary>The nearest small country that <paramref name="eligible"/> lets through (of equally near ones the later), or -1.</summary>
    public int Nearest_Small_Cnt(Func<int, bool> eligible)
    {
        if (_Camera is null || _DecalManager is null) return -1;
        var c = _Camera.Transform.Position;
        int best = -1;
        float bestDistance = 0f;
        foreach (int id in list_Small_Cnt)
        {
            if (!eligible(id)) continue;
            if (_DecalManager.Position_Of(id) is not { } p) continue;
            float d = System.Numerics.Vector3.Distance(c, p);
            if (best < 0 || !(bestDistance < d))
            {
                best = id;
                bestDistance = d;
            }
        }
        if (best >= 0) World.Log.Info($"Nearest small country: {best}.");
        return best;
    }

    private GameObject? Arrow_Of(int id) =>
        id >= 0 && id < array_Arrow.Length && array_Arrow[id] is { IsDestroyed: false } obj ? obj : null;
}
