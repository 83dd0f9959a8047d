// A launch whose login found no server, or a server that failed itself, plays on offline. Once the probe reaches the server,
// a heartbeat logs in again the way a dropped player does, so the uploads resume within the run.
public sealed partial class AccountHelper
{
    private const float LoginAgainSeconds = 60;

    private bool _isLoggingInAgain;
    private float _lastLoginAgainAt = float.NegativeInfinity;

    /// <summary>The code of the last login's failure; empty when it had none, or had no reply.</summary>
    private string _loginErrorCode = "";

    // A refusal such as a device that does not match would only be repeated; a time-out or the server's own fault may pass.
    private bool MayPassNow => _loginState == Defs.LoginState.Timeout ||
        (_loginState == Defs.LoginState.ErrorCode && _loginErrorCode == ServerErrors.ServerFault);

    private bool MayLogInAgain =>
        MayPassNow && !_isLoggingInAgain && NetManager.Instance._isConnected &&
        _gameTimeCounterOfThisLaunch - _lastLoginAgainAt >= LoginAgainSeconds;

    internal void LogInAgainIfReachable()
    {
        if (!MayLogInAgain)
            return;
        (_isLoggingInAgain, _lastLoginAgainAt) = (true, _gameTimeCounterOfThisLaunch);
        GFuncs.SLog("The server answers again: logging in.");
        Login(OnLoggedInAgain, forceCleanSaveData: false);
    }

    private void OnLoggedInAgain()
    {
        _isLoggingInAgain = false;
        if (_loginState == Defs.LoginState.Success)
            Log.Info("Logged in again: the save goes to the server once more.");
    }
}
