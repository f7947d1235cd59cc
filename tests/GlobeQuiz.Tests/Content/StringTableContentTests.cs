using System.Text.RegularExpressions;
using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.State;
using GlobeQuiz.Tests.Support;

namespace GlobeQuiz.Tests.Content;

/// <summary>
/// Every language has every English text, with the same placeholders: a missing one falls back to English on screen,
/// and a placeholder lost or added in a translation shows a wrong or no number.
/// </summary>
public partial class StringTableContentTests
{
    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    private static List<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();

    [Fact]
    public void Every_locale_has_every_English_key_with_the_same_placeholders()
    {
        var log = new Logger { Capture = true, Output = null };
        var resources = new ResourceStore(TestWorld.AssetRoot, log);
        var english = StringTables.ReadLocale(resources, LocaleCodes.English, log);
        Assert.NotEmpty(english);
        var problems = new List<string>();
        foreach (var code in Languages.LocaleCodes.Where(c => c != LocaleCodes.English))
        {
            var table = StringTables.ReadLocale(resources, code, log);
            foreach (var (key, text) in english)
            {
                if (!table.TryGetValue(key, out var translated)) problems.Add($"{code}: no '{key}'");
                else if (!Placeholders(text).SequenceEqual(Placeholders(translated)))
                    problems.Add($"{code} '{key}': '{translated}' for '{text}'");
            }
            problems.AddRange(table.Keys.Where(k => !english.ContainsKey(k)).Select(k => $"{code}: '{k}' has no English text"));
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
