using GlobeQuiz.Engine.Core;

namespace GlobeQuiz.Engine.Services;

/// <summary>
/// A short message for the player about something the game could not do (damaged content, for example), shown over
/// whatever scene is open for a few seconds. The text is a string-table entry, looked up when it is drawn so it follows
/// the display language.
/// </summary>
public sealed class NoticeBoard
{
    public const double ShowSeconds = 8.0;

    private (string Table, string Key, double Until)? _notice;

    /// <summary>The world's board, made on first use.</summary>
    public static NoticeBoard Of(World world)
    {
        if (world.TryGet<NoticeBoard>() is { } board) return board;
        board = new NoticeBoard();
        world.Set(board);
        return board;
    }

    /// <summary>Shows an entry from now (unscaled clock seconds) for <see cref="ShowSeconds"/>; a later notice replaces it.</summary>
    public void Post(string table, string key, double now) => _notice = (table, key, now + ShowSeconds);

    /// <summary>The notice's text at a moment, or null when none is showing.</summary>
    public string? Text(ILocalization? localization, double now)
    {
        if (_notice is not { } n || now >= n.Until) return null;
        return localization?.GetString(n.Table, n.Key) ?? n.Key;
    }
}
