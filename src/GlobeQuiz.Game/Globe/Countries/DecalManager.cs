using System.Numerics;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>
/// The country-name labels of a play scene, one decal object per country id, all cut from one atlas whose material
/// is swapped per language. An empty slot (or a label switched off) is never a failure here.
/// </summary>
public sealed class DecalManager : Component
{
    public GameObject?[] array_Decal = new GameObject?[197];
    public Material?[] _DecalMaterial = new Material?[13];
    public DecalAtlas? _DecalAtlas;
    public GameObject? _root_Decal;
    public Func<GameObject>? breakEffect;
    public GameObject? last_BreakEffect;

    /// <summary>
    /// A name that the found-names setting switched off shows again when it is replayed. The study sets it: there the
    /// names are what the player is learning. Elsewhere a gone name stays gone.
    /// </summary>
    public bool Names_Return;

    // The round sets the labels' language at its start; a later change of the display language swaps the atlas too,
    // so no earlier language's names (and fonts) stay in use.
    protected override void Awake()
    {
        LocalizedText.Follow(GameObject, this, Follow_Display_Language, now: false);
        // The renderer paints the atlas ahead, so the first name found does not wait for it.
        if (_DecalAtlas is not null) RenderScene.Of(World).Add(_DecalAtlas);
    }

    protected override void OnDestroy()
    {
        if (_DecalAtlas is not null) RenderScene.Of(World).Remove(_DecalAtlas);
    }

    private void Follow_Display_Language()
    {
        int index = Languages.IndexOfCode(World.TryGet<ILocalization>()?.SelectedLocale?.Code);
        if (index >= 0) Set_Language(index);
    }

    /// <summary>The decal object of a country, or null for an empty or destroyed slot.</summary>
    public GameObject? Decal_Of(int id) =>
        id >= 0 && id < array_Decal.Length && array_Decal[id] is { IsDestroyed: false } obj ? obj : null;

    /// <summary>The world position that stands for a country in distance searches, or null without a decal.</summary>
    public Vector3? Position_Of(int id) => Decal_Of(id)?.Transform.Position;

    /// <summary>The decal object of a country that the found-names setting has not removed, or null.</summary>
    public GameObject? Live_Decal_Of(int id) => Decal_Of(id) is { } obj && obj.GetComponent<Decal_Pop>() is not { Removed: true } ? obj : null;

    /// <summary>Whether the country's name is on the globe now.</summary>
    public bool Is_Shown(int id) => Live_Decal_Of(id) is { ActiveSelf: true };

    /// <summary>Switches the label off and on again, which replays its pop.</summary>
    public void Replay_Decal(int id)
    {
        if (Names_Return && Decal_Of(id)?.GetComponent<Decal_Pop>() is { Removed: true } gone) gone.Removed = false;
        if (Live_Decal_Of(id) is not { } decal) return;
        decal.SetActive(false);
        decal.SetActive(true);
    }

    public void Hide(int id) => Live_Decal_Of(id)?.SetActive(false);

    public void Hide_All()
    {
        for (int i = 0; i < array_Decal.Length; i++) Decal_Of(i)?.SetActive(false);
    }

    public void Break_Effect(int id)
    {
        if (Live_Decal_Of(id) is not { } decal || breakEffect is null) return;
        var effect = breakEffect();
        effect.Transform.Position = decal.Transform.Position;
        last_BreakEffect = effect;
    }

    public void Set_Language(int index)
    {
        World.Log.Info($"Label language {index}.");
        if (index < 0 || index >= _DecalMaterial.Length || _DecalMaterial[index] is not { } material)
        {
            World.Log.Warning($"There is no label atlas for language {index}; the labels keep their language.");
            return;
        }
        if (_DecalAtlas is not null) _DecalAtlas.Material = material;
    }

    public void Show_Root(bool shown) => _root_Decal?.SetActive(shown);

    public void Clear_Decal_GameMode()
    {
        for (int i = 0; i < array_Decal.Length; i++)
            if (Decal_Of(i)?.GetComponent<Decal_Pop>() is { } pop) pop._GameMode = -1;
    }
}
