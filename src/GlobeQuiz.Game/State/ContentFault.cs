using GlobeQuiz.Engine.Core;
using GlobeQuiz.Engine.Services;

namespace GlobeQuiz.Game.State;

/// <summary>
/// Shipped content that failed its check stops what needs it: the player gets one message in the window and is taken
/// back to the title, never left in a round that cannot work. The details are in the log already.
/// </summary>
public static class ContentFault
{
    public const string Table = Localize_Util.String_Table_Name;
    public const string CountryTable = "notice.country_table";

    public static void Stop(World world, string key)
    {
        NoticeBoard.Of(world).Post(Table, key, world.Time.UnscaledTime);
        world.Scenes.LoadScene(SceneNames.Title);
    }
}
