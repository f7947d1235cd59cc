using GlobeQuiz.Engine.Diagnostics;
using GlobeQuiz.Engine.Resources;

namespace GlobeQuiz.Engine.Services;

/// <summary>Reads the string tables of one locale as the localisation reads them, for tools that need the raw texts (fonts, label atlases).</summary>
public static class StringTables
{
    /// <summary>Every key and text of <c>strings/&lt;locale&gt;/*.tsv</c>, escapes undone; problems go to the log.</summary>
    public static Dictionary<string, string> ReadLocale(ResourceStore resources, string locale, Logger? log = null)
    {
        var messages = new List<LogEntry>();
        var table = StringTableSet.ReadLocale(resources, locale, messages);
        if (log is not null)
            foreach (var m in messages) log.Write(m.Level, m.Message);
        return table;
    }
}
