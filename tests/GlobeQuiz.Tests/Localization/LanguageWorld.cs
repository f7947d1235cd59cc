using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.Services.Ads;
using GlobeQuiz.Engine.Services.Consent;
using GlobeQuiz.Engine.Rendering;
using GlobeQuiz.Engine.Testing;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game;
using GlobeQuiz.Game.Globe.Countries;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.Screens.Ads;
using GlobeQuiz.Game.Screens.Boot;
using GlobeQuiz.Game.Screens.Title;
using GlobeQuiz.Game.State;
using GlobeQuiz.Testing;
using GlobeQuiz.Tests.Game.State;

namespace GlobeQuiz.Tests.Localization;

/// <summary>
/// The whole game headless on the shipped string tables, with the local consent and advertising services, started in
/// one display language; and a check of a frame's texts against the tables of the language before a change.
/// </summary>
internal sealed class LanguageWorld : IDisposable
{
    private static readonly Dictionary<string, Dictionary<string, string>> Tables = new();

    public LanguageWorld(int language, Action<LocalServiceSettings>? configure = null)
    {
        GDPR_Boot.ResetForTests();
        ConsentRegion.GDPR_taisyokoku = false;
        Host = new GameHost();
        World.Device = new FakeDevice(SystemLanguage.English);
        World.Preferences = new MemoryPreferenceStore();
        Settings = LocalServices.Install(World, null);
        Settings.AdLoadDelay = 0.1;
        configure?.Invoke(Settings);
        World.Set<IAdCreativeSource>(new PromoCards());
        World.Save.SetInt(SaveKeys.LanguageIndex, language);
        GameSetup.RegisterScenes(World);
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public LocalServiceSettings Settings { get; }

    public GameStartInfo Start => World.FindObjectOfType<GameStartInfo>(includeInactive: true)!;

    public LocalAdService Ads => (LocalAdService)World.Get<IAdService>();

    public LocalConsentService Consent => (LocalConsentService)World.Get<IConsentService>();

    /// <summary>From the boot to the title, as a launch goes.</summary>
    public void Boot()
    {
        GameSetup.Start(World);
        Steps(600, () => World.Scenes.ActiveScene?.Name == SceneNames.Title || Consent.ShowingForm is not null);
        World.Step(2);
    }

    /// <summary>Steps until the condition holds; false when it never did within the steps.</summary>
    public bool Steps(int max, Func<bool> until)
    {
        for (int i = 0; i < max; i++)
        {
            if (until()) return true;
            Host.Host.Step();
        }
        return until();
    }

    public void LoadScene(string name)
    {
        World.Scenes.LoadSceneNow(name);
        World.Step(2);
    }

    /// <summary>
    /// Changes the display language through a language dropdown when one is usable (the title's, the options'), else
    /// as they do it: the locale and the stored index.
    /// </summary>
    public void Switch(int language)
    {
        foreach (var name in (string[])[TitleScene.LanguageDropdownName, TitleScene.OptionLanguageDropdownName])
        {
            // An open list stays open: its entries are what is looked at.
            if (World.Find(name)?.GetComponent<UIDropdown>() is { IsExpanded: false } && HeadlessInput.Choose(World, name, language)) return;
        }
        Localize_Util.Select_Language(Languages.MainKeys[language]);
        World.Save.SetInt(SaveKeys.LanguageIndex, language);
        Load_Save.Playing_Language = language;
    }

    /// <summary>The texts of a locale's string tables.</summary>
    public IReadOnlySet<string> Values(string locale)
    {
        lock (Tables)
        {
            if (!Tables.TryGetValue(locale, out var entries))
                Tables[locale] = entries = StringTables.ReadLocale(World.Resources, locale);
            return entries.Values.Where(v => v.Length > 0).ToHashSet(StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// What this frame draws that is left from the language before: every text that is a text of <paramref name="before"/>'s
    /// tables and none of the display language's, named by its object, and every text drawn in another locale's font
    /// (a language's own name in a list of languages excepted).
    /// </summary>
    public List<string> Stale(string before)
    {
        var now = World.Localization.SelectedLocale!.Code;
        var old = Values(before);
        var current = Values(now);
        var problems = new List<string>();
        int shown = 0;
        foreach (var c in Host.Host.Screenshot().Ui)
        {
            if (c.Kind != UiDrawKind.Text || string.IsNullOrEmpty(c.Text)) continue;
            var text = c.Text;
            bool ownName = c.LocaleCode is { } code && World.Localization.GetLocale(code)?.NativeName == text;
            if (c.LocaleCode != now && !ownName) problems.Add($"{Where(text)} \"{text}\" is drawn with the '{c.LocaleCode}' font under '{now}'");
            if (ownName) continue;
            foreach (var piece in text.Split('\n'))
            {
                if (old.Contains(piece) && !current.Contains(piece)) problems.Add($"{Where(piece)} still shows \"{piece}\" of '{before}'");
                if (current.Contains(piece) && !old.Contains(piece)) shown++;
            }
        }
        // A screen that shows nothing of the new language has not been checked at all.
        if (shown == 0) problems.Add($"the frame draws no text of '{now}'");
        var labels = World.Objects
            .Where(o => o.GetComponent<Decal>() is { IsDrawn: true } d && d.Atlas?.TexturePath is { } atlas
                && CountryLabelAtlases.LocaleOf(atlas) is { } code && code != now)
            .ToList();
        if (labels.Count > 0) problems.Add($"{labels.Count} name labels on the globe ({PathOf(labels[0])}, ...) are drawn from another language's atlas under '{now}'");
        return problems.Distinct().ToList();
    }

    // The drawn objects that hold a text, by their path from the scene root.
    private string Where(string text)
    {
        var holders = new List<string>();
        foreach (var o in World.Objects)
        {
            if (!o.ActiveInHierarchy) continue;
            if (o.GetComponent<UIText>() is { } t && (t.Text == text || t.Text.Split('\n').Contains(text))) holders.Add(PathOf(o));
            if (o.GetComponent<UIDropdown>() is { IsExpanded: true } d && d.Options.Any(x => x.Text == text)) holders.Add(PathOf(o) + " (list)");
        }
        return holders.Count == 0 ? "(unknown)" : string.Join(", ", holders.Distinct());
    }

    private static string PathOf(GameObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o is not null; o = o.Parent) names.Add(o.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    public void Dispose()
    {
        Host.Dispose();
        GDPR_Boot.ResetForTests();
        ConsentRegion.GDPR_taisyokoku = false;
    }
}
