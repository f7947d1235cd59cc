using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>A caption by its key, with the English text shown when the display language lacks it.</summary>
public readonly record struct PanelText(string Key, string English)
{
    /// <summary>The caption in the display language now.</summary>
    public string In(World world) => PanelTexts.Get(world, Key, English);

    /// <summary>What makes the caption anew, for a text that follows the display language.</summary>
    public Func<string> Maker(World world)
    {
        var caption = this;
        return () => caption.In(world);
    }
}
