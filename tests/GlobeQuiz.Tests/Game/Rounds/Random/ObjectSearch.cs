using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Tests.Game.Rounds.Random;

/// <summary>Finds an object below another by name, switched off or not.</summary>
internal static class ObjectSearch
{
    public static GameObject? FindDeep(this GameObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (child.FindDeep(name) is { } deeper) return deeper;
        }
        return null;
    }
}
