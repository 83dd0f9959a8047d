/// <summary>Who the player is.</summary>
public sealed class SaveUserData : CSaveData
{
    /// <summary>The id at the game server; empty until registered.</summary>
    public string ownUID { get; set; } = "";

    /// <summary>Server milliseconds, as decimal text.</summary>
    public string regTime { get; set; } = "";

    /// <summary>Server milliseconds, as decimal text.</summary>
    public string lastLoginTime { get; set; } = "";

    /// <summary>The bound social account; empty if there is none.</summary>
    public string fbUID { get; set; } = "";

    /// <summary>How often the prompt to bind an account has been shown.</summary>
    public int loginTipsCount { get; set; }

    /// <summary>A built-in icon, or -1 for the social account's picture.</summary>
    public int headIconIndex { get; set; }

    /// <summary>Diamonds given for binding; 0 until they are taken.</summary>
    public int userAwardBandDiamond { get; set; }
}
