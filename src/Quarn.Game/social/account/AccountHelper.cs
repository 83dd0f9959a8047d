/// <summary>The player's account at the game server.</summary>
public sealed partial class AccountHelper : Singleton<AccountHelper>
{
    private AccountHelper() { }

    public Defs.LoginState _loginState { get; set; } = Defs.LoginState.None;

    /// <summary>The server has put this device offline, and it must not log in again.</summary>
    public bool _isForceOffline { get; set; }

    /// <summary>Logs in, and calls back when that is over. Without an account it is over at once.</summary>
    public void Login(GDefs.Callback? overCallback, bool forceCleanSaveData = false) => overCallback?.Invoke();
}
