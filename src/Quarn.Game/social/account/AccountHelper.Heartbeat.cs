// The heartbeat is a class of its own, which the account owns and answers for under its names.
public sealed partial class AccountHelper
{
    private readonly AccountHeartbeat _heartbeat;

    /// <summary>Seconds since a heartbeat last carried the save; other parts of the game may set it.</summary>
    public float _syncRootDataCounter
    {
        get => _heartbeat._syncRootDataCounter;
        set => _heartbeat._syncRootDataCounter = value;
    }

    /// <summary>Seconds between uploads of the save, which only the account sets.</summary>
    public int _syncRootDataInterval => _heartbeat._syncRootDataInterval;

    /// <summary>The developer's upload, which replaces the cloud save whatever its version.</summary>
    public static void ForceSendUserGameDataToServer() => AccountHeartbeat.ForceSendUserGameDataToServer();

    /// <summary>Makes the first heartbeat after the home scene's set-up carry the save.</summary>
    public void InitUserLoginOver()
    {
        _heartbeat.TakeSyncInterval();
        ReadInvitationRules();
    }

    public void HeartProc() => _heartbeat.HeartProc();

    /// <summary>Sends a heartbeat, with the save if that is forced or due. Nothing is sent unless logged in.</summary>
    /// <param name="replyCallback">Gets every reply, and whether it is free of error.</param>
    public void SyncLocalRootSaveDataToCloud(
        bool force, Action<JObject, bool>? replyCallback = null, Action<WebRequest>? timeoutCallback = null) =>
        _heartbeat.SyncLocalRootSaveDataToCloud(force, replyCallback, timeoutCallback);
}
