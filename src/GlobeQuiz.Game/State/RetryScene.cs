using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Game.State;

/// <summary>
/// The retry scene that the study, the timed and the challenge retries load: an empty step between leaving a round
/// and starting it again, so everything of the old round is gone before the new one is built. It opens the scene its
/// caller names.
/// </summary>
public static class RetryScene
{
    public const string Name = "Retry";

    /// <summary>Leaves the running scene for the retry scene, which then opens <paramref name="target"/>.</summary>
    public static void Load(World world, string target)
    {
        Register(world);
        world.Set(new Target(target));
        world.Scenes.LoadScene(Name);
    }

    public static void Register(World world)
    {
        if (!world.Scenes.IsRegistered(Name)) world.Scenes.Register(Name, _ => Open_Target(world));
    }

    private static void Open_Target(World world)
    {
        if (world.TryGet<Target>() is { } target && world.Scenes.IsRegistered(target.Scene)) world.Scenes.LoadScene(target.Scene);
        else world.Scenes.LoadScene(SceneNames.Title);
    }

    private sealed record Target(string Scene);
}
