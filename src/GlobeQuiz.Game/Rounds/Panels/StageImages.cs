using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game.Rounds.Panels;

/// <summary>Puts the picture of the current stage (1 to 20) on an object's own image; any other stage or mode changes nothing.</summary>
internal static class StageImages
{
    public const int StageCount = 20;

    public static void Show(Component owner, IRoundResult? worldTour, IRoundResult? random, IReadOnlyList<string?> sprites)
    {
        var round = GameModes.Require(owner.World, worldTour, random, owner.GetType().Name, "show the stage");
        if (round is null) return;
        int k = round.Stage_No;
        if (k < 1 || k > StageCount || k > sprites.Count) return;
        var image = owner.GetComponent<UIImage>();
        if (image is null)
        {
            owner.World.Log.Warning($"{owner.GetType().Name} on '{owner.Name}' has no image to show the stage on.");
            return;
        }
        image.ImagePath = sprites[k - 1];
    }
}
