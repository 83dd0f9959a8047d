/// <summary>
/// What the server last said of the player's friends, requests, gifts and recommended users, and the requests that screens
/// wait on. It shows nothing: a screen registers a callback under a protocol type and key, then calls a sender.
/// </summary>
public sealed partial class FriendsHelper : Singleton<FriendsHelper>
{
    public const int DefaultFriendsUpperLimit = 100;
    public const int DefaultDailyGiftUpperLimit = 10;
    private const string FriendsUpperLimitName = "FRIEND_COUNT_UPPERLIMIT";
    private const string DailyGiftUpperLimitName = "FRIEND_DAILYGIFT_UPPERLIMIT";
    private const int ListCount = (int)Defs.FriendsListType.FriendsListMax;

    private FriendsHelper() { }

    public bool _inited { get; private set; }

    /// <summary>Per tab: its list is stale and is fetched again when the tab is next shown.</summary>
    public bool[] _friendListModified { get; } = new bool[ListCount];

    /// <summary>Per tab: its list holds an entry the player has not seen.</summary>
    public bool[] _listRedPoint { get; } = new bool[ListCount];

    /// <summary>Online friends first.</summary>
    public List<FriendInfo> _friendsList { get; } = [];

    public int _friendsUpperLimited { get; private set; } = DefaultFriendsUpperLimit;

    public int _friendsCount { get; private set; }

    /// <summary>The likes the player has received.</summary>
    public int _selfPopularity { get; private set; }

    public List<FriendApplyInfo> _applyUsersList { get; } = [];

    public List<FriendGiftInfo> _receivedGiftsList { get; } = [];

    public int _todayReceivedCount { get; private set; }

    public int _todayReceiveUpperLimited { get; private set; } = DefaultDailyGiftUpperLimit;

    /// <summary>The friend whose home is being visited, copied from the list when the visit was granted.</summary>
    public FriendInfo? _visitedFriendInfo { get; set; }

    /// <summary>The visited user is still a friend.</summary>
    public bool _friendHomeIsFriend { get; set; } = true;

    public List<FriendRecommendInfo> _recommendList { get; } = [];

    private static SaveGameFriendData Seen => SaveManager.Instance._rootSaveData.gameData.friendsData;

    /// <summary>Runs at every entry of the home scene, so a changed server configuration counts from the next one.</summary>
    public override void Init()
    {
        _friendsUpperLimited = Limit(FriendsUpperLimitName, DefaultFriendsUpperLimit);
        _todayReceiveUpperLimited = Limit(DailyGiftUpperLimitName, DefaultDailyGiftUpperLimit);
        _inited = true;
    }

    private static int Limit(string name, int fallback) => SysConfig.TryGet(name, out int value) ? value : fallback;

    public bool GetFriendSystemOpenState() => Seen._friendOpen;

    public FriendInfo? GetFriendDetailByIndex(int index) => At(_friendsList, index);

    public FriendApplyInfo? GetApplyDetailByIndex(int index) => At(_applyUsersList, index);

    public FriendGiftInfo? GetGiftDetailByIndex(int index) => At(_receivedGiftsList, index);

    public FriendRecommendInfo? GetRecommendDetailByIndex(int index) => At(_recommendList, index);

    public FriendInfo? GetFriendDetailByUID(string uid) => _friendsList.Find(each => each._friendUID == uid);

    public FriendApplyInfo? GetApplyDetailByUID(string uid) => _applyUsersList.Find(each => each._applyUserUID == uid);

    public FriendGiftInfo? GetGiftDetailByUID(string uid) => _receivedGiftsList.Find(each => each._giftUserUID == uid);

    public FriendRecommendInfo? GetRecommendDetailByUID(string uid) => _recommendList.Find(each => each._UID == uid);

    public void ClearFriendList() => _friendsList.Clear();

    public void ClearApplyList() => _applyUsersList.Clear();

    public void ClearGiftList() => _receivedGiftsList.Clear();

    public void ClearRecommendList() => _recommendList.Clear();

    public bool CanReceiveGiftToday() => _receivedGiftsList.Count > 0 && _todayReceivedCount < _todayReceiveUpperLimited;

    public void RemoveFriendFromLocalList(string uid) => RemoveFirst(_friendsList, GetFriendDetailByUID(uid));

    public void RemoveApplyFromLocalList(string uid) => RemoveFirst(_applyUsersList, GetApplyDetailByUID(uid));

    public void RemoveGiftInfoFromLocalList(string uid) => RemoveFirst(_receivedGiftsList, GetGiftDetailByUID(uid));

    public void ModifyFriendSendGiftState(string friendUID)
    {
        if (GetFriendDetailByUID(friendUID) is { } friend)
            friend._isToGift = true;
    }

    public void ModifyFriendCanGetHomeState(string friendUID, bool canGetHome)
    {
        if (GetFriendDetailByUID(friendUID) is { } friend)
            friend._isGetHome = canGetHome;
    }

    public void ModifyRecommendData(string uid)
    {
        if (GetRecommendDetailByUID(uid) is { } user)
            user._isSendApply = true;
    }

    private static T? At<T>(List<T> list, int index)
        where T : class => index >= 0 && index < list.Count ? list[index] : null;

    private static void RemoveFirst<T>(List<T> list, T? entry)
        where T : class
    {
        if (entry != null)
            list.Remove(entry);
    }
}
