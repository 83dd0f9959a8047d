/// <summary>The pictures of the friends screens that the visit and the search use.</summary>
public static class VisitArt
{
    /// <summary>
    /// Each picture's path is this prefix and a short name, so Find is "atlas/FriendUI/find". The
    /// slash at the end is needed, because the parts are joined as they stand.
    /// </summary>
    private const string Folder = "atlas/FriendUI/";

    public const string Friends = Folder + "friends";
    public const string Home = Folder + "home";
    public const string Gift = Folder + "gift";
    public const string Like = Folder + "like";
    public const string Popularity = Folder + "popularity";
    public const string Find = Folder + "find";
    public const string FindDefault = Folder + "find-default";
    public const string Sent = Folder + "sent";
    public const string EmptyRecommend = Folder + "empty-recommend";
    public const string EmptyFriends = Folder + "empty-friends";
}
