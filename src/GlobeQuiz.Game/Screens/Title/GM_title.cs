using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Audio;
using GlobeQuiz.Game.Rounds.Score;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>
/// The title controller: the logo of the display language, EXP, the new-trophy badge, the house-advertisement entry,
/// the restart lives and their refill, and the doors to the manual and the trophy screen. It asks for no frame rate:
/// the engine steps a fixed 60 Hz clock whatever the window draws.
/// </summary>
public sealed class GM_title : Component
{
    public UIText? _EXP;
    public GameObject?[] _t_img = new GameObject?[Languages.Count];
    public GameObject?[] _Life = new GameObject?[4];
    public BGM_Manager? _BGM_Manager;
    public GameObject? _New_Trophy;
    public UIText? _New_No;
    public GameObject? _Root_WM_txt;
    public GameObject? _Root_Movie;
    public GameObject? _Ad_tovrin;

    private ILocalization? _localization;

    protected override void Start()
    {
        Load_Save.GameStatus = 0;
        Show_Language_Logo();
        if (_EXP is not null) _EXP.Text = ScoreFormat.Number(Load_Save.EXP);
        Show_New_Trophy();
        Show_HouseAd_Button();
        // A language chosen anywhere else (the options window) refreshes the title's language pictures too.
        _localization = World.TryGet<ILocalization>();
        if (_localization is not null) _localization.SelectedLocaleChanged += OnLanguageChanged;
    }

    protected override void OnDestroy()
    {
        if (_localization is not null) _localization.SelectedLocaleChanged -= OnLanguageChanged;
    }

    private void OnLanguageChanged(Locale locale)
    {
        Show_Language_Logo();
        Show_HouseAd_Button();
    }

    public void Show_Language_Logo()
    {
        foreach (var logo in _t_img) logo?.SetActive(false);
        var key = Localize_Util.Get_Language_Key();
        int index = IndexOfMainKey(key);
        if (index >= 0 && index < _t_img.Length) _t_img[index]?.SetActive(true);
        World.Log.Info($"Title logo for language '{key}'.");
    }

    public void Show_New_Trophy()
    {
        if (Load_Save.New_Trophy <= 0) return;
        _New_Trophy?.SetActive(true);
        if (_New_No is not null) _New_No.Text = Load_Save.New_Trophy.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The house advertisement is hidden for Chinese (Simplified) and Russian.</summary>
    public void Show_HouseAd_Button()
    {
        var key = Localize_Util.Get_Language_Key();
        bool hidden = key == Languages.MainKeys[2] || key == Languages.MainKeys[4];
        _Ad_tovrin?.SetActive(!hidden);
    }

    public void Disp_Life() => LifeDisplay.Show(World, Load_Save.Restart_Life, _Life, _Root_WM_txt, _Root_Movie);

    public void Refill_Life()
    {
        Load_Save.Set_Life(Load_Save.MaxLife);
        World.Save.SetInt(SaveKeys.Lives, Load_Save.Restart_Life);
        Disp_Life();
        _BGM_Manager?.Play_BGM();
    }

    public void Go_to_Manual() => World.Scenes.LoadScene(SceneNames.Manual);

    /// <summary>The trophy screen, or the "coming" screen until it exists.</summary>
    public void Go_to_TY_Mode() => SceneDoors.Open(World, SceneNames.Trophy);

    private static int IndexOfMainKey(string key)
    {
        for (int i = 0; i < Languages.Count; i++)
            if (Languages.MainKeys[i] == key) return i;
        return -1;
    }
}
