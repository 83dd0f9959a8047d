using Quarn.Server;

namespace Quarn.Desktop;

/// <summary>The game server that runs inside the game, for a player who has no other.</summary>
public static class OwnServer
{
    private const string FolderName = "server";

    /// <summary>Starts it beside the launch and points the settings at it. Null when they name a server, or want none.</summary>
    public static LoopbackServer? StartUnlessNamed(GameSettings settings, App app, string dataFolder)
    {
        GameSettings.ServerAddresses addresses = settings.Net.InUse();
        if (settings.Net.ServerType == QuarnFramework.GDefs.ServerType.None || addresses.GameURL.Length > 0)
            return null;

        var server = new LoopbackServer(new ServerOptions(Path.Combine(dataFolder, FolderName))
        {
            IsDeveloper = settings.Config.DevelopMode,
            TablesFolder = ServerOptions.TablesIn(Content.Folder),
            LogError = message => app.Post(() => Log.Error(message)),
        });
        addresses.GameURL = server.Address;
        if (addresses.SysConfigURL.Length == 0)
            addresses.SysConfigURL = server.Address + LoopbackServer.SysConfigPath;
        return server;
    }
}
