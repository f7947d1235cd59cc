using GlobeQuiz.Engine.Audio;
using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Resources;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Game.Globe.Countries;

/// <summary>Teaches a world's resource store the game's binary resources: meshes (.gqm) and sound clips.</summary>
public static class GameResources
{
    public static void Register(World world)
    {
        world.Resources.RegisterLoader<MeshData>((full, path) =>
        {
            using var stream = SafeFiles.OpenRegular(full, ResourceStore.MaxBinaryBytes);
            return MeshFile.Read(stream, path);
        });
        AudioClipLoader.Register(world.Resources);
    }
}
