// A launch whose login found no server plays on offline. Once the probe reaches the server, a heartbeat logs in again the way
// a dropped player does, so the uploads resume within the run.
public sealed partial class AccountHelper
{
    private bool _isLoggingInAgain;

    /// <summary>Whether the last login timed out and the server now answers the probe. Server errors are not retried.</summary>
    private bool MayLogInAgain =>
        _loginState == Defs.LoginState.Timeout && !_isLoggingInAgain && NetManager.Instance._isConnected;

    private void LogInAgainIfReachable()
    {
        if (!MayLogInAgain)
            return;
        _isLoggingInAgain = true;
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
