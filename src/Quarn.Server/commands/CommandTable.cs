/*
 * Joins the command lists of the separate command classes into one lookup by path, where an
 * unknown path gives null.
 */
namespace Quarn.Server;

/// <summary>Every command of the server.</summary>
internal static class CommandTable
{
    /// <summary>
    /// ToDictionary throws on a repeated path, so two commands sharing one would break the table at
    /// first use.
    /// </summary>
    private static readonly Dictionary<string, Command> ByPath = ((Command[])
    [
        .. AccountCommands.All,
        .. ActivityCommands.All,
        .. BindingCommands.All,
        .. CodeCommands.All,
        .. ElvesTreeCommands.All,
        .. ExploreCommands.All,
        .. FriendCommands.All,
        .. FriendGiftCommands.All,
        .. MailCommands.All,
        .. NameCommands.All,
        .. RankingCommands.All,
        .. HangUpCommands.All,
        .. SaveCommands.All,
        .. SysConfigCommands.All,
    ]).ToDictionary(static command => command.Path);

    public static Command? Find(string path) => ByPath.GetValueOrDefault(path);
}
