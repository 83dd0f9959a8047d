/// <summary>
/// Asks the game server to exchange a gift code, whether typed or delivered by a link. A good code's reward arrives as a
/// mail. In develop mode the code is sent as a developer's, which the game's servers take as they take a player's.
/// </summary>
public static class GiftCodeExchange
{
    private const int PlayerCodeType = 1;
    private const int DeveloperCodeType = 0;

    public static void Send(string code, Action<JObject> onReply, Action<WebRequest> onTimedOut)
    {
        JObject body = JsonArgs.Of(
            ("code", code),
            ("device_id", GDefs._deviceID),
            ("uid", SaveManager.Instance._rootSaveData.userData.ownUID),
            ("aid", SaveManager.Instance._rootSaveData.userData.fbUID),
            ("code_type", ConfigManager.Instance._openDevelopMode ? DeveloperCodeType : PlayerCodeType));
        Funcs.SendCmd(Defs.NetCmd.CDKExchange, body, onReply, onTimedOut);
    }
}
