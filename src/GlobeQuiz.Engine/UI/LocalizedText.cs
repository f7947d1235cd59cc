using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Engine.UI;

/// <summary>
/// The texts of an object that come from the string tables, made again whenever the display language changes: a text
/// looked up once would keep the earlier language's words, drawn with fonts that may lack them (and keep those fonts
/// loaded). Each text or list is bound with the code that makes it, so numbers and names built into it are made anew too.
/// </summary>
public sealed class LocalizedText : Component
{
    private readonly Dictionary<object, Action> _refreshes = new(ReferenceEqualityComparer.Instance);
    private ILocalization? _localization;
    private string? _madeIn;

    /// <summary>Sets the text now and at every change of the display language; binding the same text again replaces the maker.</summary>
    public static UIText Bind(UIText text, Func<string> make)
    {
        Follow(text.GameObject, text, () => text.Text = make());
        return text;
    }

    /// <summary>
    /// Runs <paramref name="refresh"/> now (unless <paramref name="now"/> is false) and at every change of the display
    /// language, for what a plain text cannot hold (a list's options, a table of rows); <paramref name="owner"/> names
    /// the binding, so a later one replaces it.
    /// </summary>
    public static void Follow(GameObject obj, object owner, Action refresh, bool now = true)
    {
        var follower = obj.GetComponent<LocalizedText>() ?? obj.AddComponent<LocalizedText>();
        follower._refreshes[owner] = refresh;
        if (!now) return;
        follower._madeIn = follower.CurrentCode;
        refresh();
    }

    /// <summary>Stops following for a text that code now sets to something of no language (a number, nothing).</summary>
    public static void Unbind(UIText text) => text.GameObject.GetComponent<LocalizedText>()?._refreshes.Remove(text);

    /// <summary>Makes every bound text and list again in the display language.</summary>
    public void Refresh()
    {
        _madeIn = CurrentCode;
        foreach (var refresh in _refreshes.Values.ToArray()) refresh();
    }

    protected internal override void Awake()
    {
        _localization = World.TryGet<ILocalization>();
        if (_localization is null) return;
        _localization.SelectedLocaleChanged += OnChanged;
        // Bound while inactive: the language may have changed before it first showed.
        if (_madeIn != CurrentCode) Refresh();
    }

    protected internal override void OnDestroy()
    {
        if (_localization is not null) _localization.SelectedLocaleChanged -= OnChanged;
        _refreshes.Clear();
    }

    private string? CurrentCode => World.TryGet<ILocalization>() is { IsDone: true } l ? l.SelectedLocale?.Code : null;

    private void OnChanged(Locale locale)
    {
        if (!IsDestroyed) Refresh();
    }
}
