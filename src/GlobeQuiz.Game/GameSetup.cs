using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;
using GlobeQuiz.Engine.UI;
using GlobeQuiz.Game.Scenes;
using GlobeQuiz.Game.State;

namespace GlobeQuiz.Game;

/// <summary>
/// Puts a world in working order for the game: the save and preference stores in the data folder, the device, the
/// string tables, the input, and every scene under its name. The desktop and the tests share it.
/// </summary>
public static class GameSetup
{
    /// <summary>The save folder's name under the user's data folder.</summary>
    public const string AppName = "globequiz";

    /// <summary>
    /// Installs the services; <paramref name="dataDir"/> null means the default save folder. Throws
    /// <see cref="SaveFolderLockedException"/> when another running copy holds the folder and
    /// <see cref="SaveFolderUnusableException"/> when there is no folder to use.
    /// </summary>
    public static void Install(World world, string? dataDir = null)
    {
        var folder = Path.GetFullPath(dataDir ?? FileSaveStore.DefaultFolder(AppName));
        world.Save = new FileSaveStore(folder, world.Log);
        world.Preferences = new FilePreferenceStore(folder, world.Log);
        world.Device = EnvironmentDeviceInfo.FromEnvironment(folder, world.Random, world.Log);
        // Until the hub applies a saved language, texts follow the device.
        world.Localization = new TableLocalization(world.Resources, world.Log, LocaleCodes.Of(world.Device.SystemLanguage));
        UiInputSystem.Ensure(world);
        RegisterScenes(world);
    }

    public static void RegisterScenes(World world)
    {
        world.Scenes.Register(SceneNames.Title, TitleScene.Build);
        PlayScene.Register(world);
        ClearScene.Register(world);
    }

    /// <summary>Loads the first scene.</summary>
    public static void Start(World world) => world.Scenes.LoadSceneNow(SceneNames.Title);
}
