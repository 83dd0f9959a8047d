/// <summary>The player's account at the game server.</summary>
public sealed partial class AccountHelper : Singleton<AccountHelper>
{
    private AccountHelper() { }

    public Defs.LoginState _loginState { get; set; } = Defs.LoginState.None;

    /// <summary>The server has put this device offline, and it must not log in again.</summary>
    public bool _isForceOffline { get; set; }

    /// <summary>Logs in, and calls back when that is over. Without an account it is over at once.</summary>
    public void Login(GDefs.Callback? overCallback, bool forceCleanSaveData = false) => overCallback?.Invoke();

    /// <summary>Calls back on every outcome of the launch's login, and at once when none is due.</summary>
    public void InitUserLogin(GDefs.Callback overCallback) => Login(overCallback);

    public void InitUserLoginOver() { }

    public void InitAllOverOnHomeMap() { }

    public void CheckUserGetFBBandAward(bool force) { }

    /// <summary>Sends the heartbeat, with the save if forced. Nothing is sent unless the player is logged in.</summary>
    public void SyncLocalRootSaveDataToCloud(
        bool force, Action<JObject>? successCallback = null, Action<WebRequest>? timeoutCallback = null) { }
}
