/// <summary>Keeps the friends that the social network reported. Nothing shows them while friends are closed.</summary>
public sealed partial class FacebookHelper : Singleton<FacebookHelper>
{
    private FacebookHelper() { }

    public List<fbFriendInfo> Friends { get; } = [];

    public void AddNewFBFriend(string fbID, string fbName, string fbHeadPath)
    {
        if (!Friends.Exists(friend => friend._fbID == fbID))
            Friends.Add(new fbFriendInfo(fbID, fbName, fbHeadPath));
    }

    /// <summary>A friend on the social network.</summary>
    public sealed record fbFriendInfo(string _fbID, string _fbName, string _fbHeadPath);
}
