using Quarn.Harness;
using Quarn.Server;
using QuarnFramework;

namespace Quarn.Tools;

internal static class AccountShots
{
    private const double BeatSeconds = 5.1;

    [Shots]
    private static void PutOffline(Studio studio)
    {
        Player player = studio.Launch(Player.StartAtHome, static options => options with { Online = true });
        Operator.PutOffline(player.Server.DataFolder, SaveManager.Instance._rootSaveData.userData.ownUID);
        player.WaitUntil(static () => AccountHelper.Instance._isForceOffline, BeatSeconds);
        player.Wait(1);
        studio.Snap("ForcedOfflineAlert");
    }
}
