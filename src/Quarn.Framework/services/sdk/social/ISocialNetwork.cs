namespace QuarnFramework;

/// <summary>The social network that an account can be bound to. It answers on the main loop.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Whether it has real accounts and pictures. Without them the game makes an identity from the device's.</summary>
    bool HasAccounts { get; }

    bool IsLoggedIn { get; }

    /// <summary>When the current access token runs out; null without one.</summary>
    DateTimeOffset? TokenExpiry { get; }

    void Init();

    void LogIn(string permission, Action<SocialResult?> answer);

    void LogOut();

    void Query(string path, Action<SocialResult?> answer);
}

/// <summary>The network's answer. The raw text can hold the access token, so it is never logged.</summary>
public sealed record SocialResult(string Raw = "", string Error = "", bool Cancelled = false, Sprite? Picture = null);
