namespace GlobeQuiz.Engine.Services;

/// <summary>String tables per locale, a selected locale, and a start-up that can be waited for.</summary>
public interface ILocalization
{
    /// <summary>True once the start-up has finished, successfully or not.</summary>
    bool IsDone { get; }

    /// <summary>Blocks until the start-up has finished; true when it succeeded.</summary>
    bool WaitUntilReady();

    IReadOnlyList<Locale> AvailableLocales { get; }

    Locale? GetLocale(string code);

    /// <summary>The selected locale; setting it switches every lookup from then on and raises <see cref="SelectedLocaleChanged"/>.</summary>
    Locale? SelectedLocale { get; set; }

    event Action<Locale>? SelectedLocaleChanged;

    /// <summary>
    /// The entry of a key in a table for the selected locale, falling back to English (with a logged warning) and then
    /// to the key itself.
    /// </summary>
    string GetString(string table, string key);

    /// <summary>Whether the table of the selected locale holds the key itself (no fallback).</summary>
    bool HasEntry(string table, string key);
}
