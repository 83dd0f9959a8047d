namespace QuarnFramework;

/// <summary>Stands in for the social network: it has no accounts, so whatever needs one fails at once.</summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    private static readonly SocialResult NoAccounts = new(Error: "There are no social accounts on the desktop.");

    public bool IsInitialized { get; private set; }

    public bool HasAccounts => false;

    public bool IsLoggedIn => false;

    public DateTimeOffset? TokenExpiry => null;

    public void Init() => IsInitialized = GameSettings.Current.Services.SocialLogin;

    public void LogIn(string permission, Action<SocialResult?> answer) => answer(NoAccounts);

    public void LogOut() { }

    public void Query(string path, Action<SocialResult?> answer) => answer(NoAccounts);
}
