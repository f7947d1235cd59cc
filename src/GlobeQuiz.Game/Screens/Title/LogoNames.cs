using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Screens.Title;

/// <summary>The game's name in each of the 13 languages, for the logos; read once a run.</summary>
public static class LogoNames
{
    private static string[]? _names;
    private static string? _root;

    public static string Of(World world, int languageIndex)
    {
        if (_names is null || _root != world.Resources.Root)
        {
            var names = new string[Languages.Count];
            for (int i = 0; i < Languages.Count; i++)
            {
                // The texts' own loading reports what is wrong with a table; once is enough.
                var table = StringTables.ReadLocale(world.Resources, Languages.LocaleCodes[i]);
                names[i] = table.TryGetValue(TitleKeys.GameName, out var name) ? name : "GlobeQuiz";
            }
            _names = names;
            _root = world.Resources.Root;
        }
        return _names[languageIndex];
    }
}
