public static partial class Defs
{
    /// <summary>How the last registration or login ended.</summary>
    public enum LoginState
    {
        None = -1,
        Success,
        Timeout,
        ErrorCode,
    }

    /// <summary>The kinds of mail that the server sends.</summary>
    public enum MailType
    {
        None = -1,
        UpdateReward = 1,
        UpdateContent = 2,
        UpdateNotice = 3,
        CDKExchange = 10,
        AFDeepLink = 20,
    }

    /// <summary>The tabs of the friends screen.</summary>
    public enum FriendsListType
    {
        None = -1,
        FriendsList,
        ApplyList,
        GiftList,
        FriendsListMax,
    }

    /// <summary>The kinds of friends request.</summary>
    public enum FriendsProtocolType
    {
        None = -1,
        FindUser,
        FriendRequestToUser,
        ApplyList,
        AgreeToBecomeFriend,
        IgnoreBecomeFriend,
        RecommendList,
        FriendList,
        FriendDel,
        SendGiftToFriend,
        GiftList,
        ReceiveGiftAndRebate,
        GetFriendMapdata,
        GiveFriendLike,
        ReceiveAllGiftAndRebate,
        FriendsProtocolMax,
    }
}
