/*
 * Drives the game through its account situations and photographs each one. Each method launches
 * its own player, so no shot depends on state left by another. Dialogs that buttons can reach are
 * opened through Press, which clicks and then waits a second before the next step; the login and
 * save choice dialogs are opened directly through ViewManager. The string given to Snap names the
 * picture, mostly after the dialog's type.
 */
using Quarn.Harness;
using Quarn.Server;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The account's screens: going offline, binding, the choice of saves and the profile.</summary>
internal static class AccountShots
{
    private const double BeatSeconds = 5.1;
    /// <summary>
    /// Used only when the launch options bring no settings of their own; settings that are passed
    /// in win.
    /// </summary>
    private const string FixedSocialID = """{ "Services": { "SocialID": "gallery" } }""";

    [Shots]
    private static void PutOffline(Studio studio)
    {
        Player player = studio.Launch(Player.StartAtHome, static options => options with { Online = true });
        // Needs the running game, since both the data folder and the user's id come from the
        // launched player.
        Operator.PutOffline(player.Server.DataFolder, SaveManager.Instance._rootSaveData.userData.ownUID);
        player.WaitUntil(static () => AccountHelper.Instance._isForceOffline, BeatSeconds);
        player.Wait(1);
        studio.Snap("ForcedOfflineAlert");
    }

    [Shots]
    private static void Binding(Studio studio)
    {
        // The social name shown comes from the identity, which is made from the data folder's random device id without one.
        Player player = studio.Launch(
            Player.StartAtHome, static options => options with { Online = true, Settings = options.Settings ?? FixedSocialID });
        player.Wait(2);
        Press(player, "SettingButton");
        Press(player, "BindButton");
        studio.Snap(nameof(FBBandDialog));
        Press(player, "YesButton");
        studio.Snap("FBBandDialog-Award");
        Press(player, "AwardButton");

        ViewManager.Instance.ShowDialog(nameof(FBLoginDialog));
        player.Wait(1);
        studio.Snap(nameof(FBLoginDialog));
    }

    [Shots]
    private static void SaveChoice(Studio studio)
    {
        Player player = studio.Launch(Player.StartAtHome);
        player.Wait(2);
        // Parsed from the serialized local save, so the two sides of the dialog differ just in the
        // fields set below.
        SaveRootData cloud = SaveDatasAdapter.AdaptAndCompat(SaveManager.Instance.GetLocalSerializedData(skipEncrypt: true));
        cloud.commonData.lastRefreshTime = "1767225600000";
        cloud.gameData.currencyData.diamond = 1234;
        cloud.gameData.mapData.curRoleIDs = [1, 2, 3, 4, 5];
        ViewManager.Instance.ShowDialog(nameof(SaveSyncDialog), JsonArgs.Of(
            ("localRootSaveData", SaveManager.Instance.GetLocalSerializedData(skipEncrypt: true)),
            ("cloudRootSaveData", GFuncs.ObjectToJsonString(cloud)),
            ("fbUID", "fbUID-shot"),
            ("fbName", "Maple")));
        player.Wait(1);
        studio.Snap(nameof(SaveSyncDialog));
    }

    [Shots]
    private static void Profile(Studio studio)
    {
        Player player = studio.Launch(Player.StartAtHome, static options => options with { Online = true });
        player.Wait(2);
        Press(player, "SettingButton");
        Press(player, "HeadIconButton");
        studio.Snap(nameof(HeadIconDialog));
        Press(player, "Head3/HeadIcon");
        player.Click("NameInput");
        // Selects the name already in the field, so that typing replaces it instead of adding to
        // it.
        player.PressKey(Key.A, KeyModifiers.Control);
        player.Type("Maple");
        player.Wait(1);
        studio.Snap("HeadIconDialog-Chosen");
    }

    private static void Press(Player player, string button)
    {
        player.Click(button);
        player.Wait(1);
    }
}
