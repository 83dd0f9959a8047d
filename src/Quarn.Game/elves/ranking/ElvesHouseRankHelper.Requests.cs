// Both lists are fetched at most once a UTC day; the dialog opens once both requests of an opening have answered.
public sealed partial class ElvesHouseRankHelper
{
    public const string DialogName = "ElvesHouseRankDialog";

    /// <summary>
    /// Sent to the server as get_type, so these numbers are part of the request's format.
    /// </summary>
    private const int AllPlayersType = 1;
    private const int FriendsType = 2;
    private const float TimeOutPreDelay = 0.5f;
    /// <summary>
    /// The dialog compares the stamps with a literal -1, so this value cannot change alone.
    /// </summary>
    private const int NoStamp = -1;

    /// <summary>Hears (isTimeout, isSuccess).</summary>
    public delegate void RankCallback(bool isTimeout, bool isSuccess);

    /// <summary>
    /// Both stamps hold the server time in seconds of the last accepted reply, the one named for a
    /// day included. Only OnReply sets a time; an opening resets a stamp that is not from today.
    /// </summary>
    public int _friendsRankingSecond { get; set; } = NoStamp;
    public int _allRankingDay { get; set; } = NoStamp;
    /// <summary>
    /// The lists hold the rows after the own one. They are cleared and refilled in place, so a
    /// reference to one stays valid.
    /// </summary>
    public List<ElvesHouseRankData> _friendsRankingList { get; } = [];
    public List<ElvesHouseRankData> _allRankingList { get; } = [];
    /// <summary>
    /// The own rows are overwritten by each accepted reply. Before the first one they hold the
    /// defaults, place 0 and prosperity 0.
    /// </summary>
    public ElvesHouseRankData _selfFriendRanking { get; } = new();
    public ElvesHouseRankData _selfAllRanking { get; } = new();
    /// <summary>
    /// One slot per kind: a newer request replaces the callback of an older one, and null means
    /// that nobody waits, so replies are dropped.
    /// </summary>
    public RankCallback? _friendNetCallback { get; set; }
    public RankCallback? _allNetCallback { get; set; }
    /// <summary>
    /// Collects the two outcomes of the current opening, one for each kind, whether it was
    /// requested or still held from today.
    /// </summary>
    public List<RankDataResult>? _resultList { get; private set; }

    public void SendGetFriendsDataRequest(RankCallback netCallback)
    {
        // Stored before the request goes out, because the reply looks for its receiver here.
        _friendNetCallback = netCallback;
        Request(isFriend: true);
    }

    public void SendGetAllRankDataRequest(RankCallback netCallback)
    {
        _allNetCallback = netCallback;
        Request(isFriend: false);
    }

    /// <summary>Posts without asking the connectivity flag: callers ask first.</summary>
    public static void SendRankCmd(string cmd, JObject jsonArgs, Action<JObject> successCallback, Action<WebRequest> timeoutCallback) =>
        NetManager.Instance.Post(NetManager.Instance._curPlatformGameURL + cmd, jsonArgs, successCallback, timeoutCallback);

    /// <summary>The first row of the list that holds that place.</summary>
    public ElvesHouseRankData? GetRankDataByRankIndex(int rankIdx, bool isFriend) =>
        (isFriend ? _friendsRankingList : _allRankingList).Find(row => row._rankIdx == rankIdx);

    /// <summary>The row at a position of a list, as the list view asks for it.</summary>
    public ElvesHouseRankData? GetRankDataByListIndex(int index, bool isFriend) =>
        (isFriend ? _friendsRankingList : _allRankingList).ElementAtOrDefault(index);

    public void ClearFriendNetCallback() => _friendNetCallback = null;

    public void ClearAllNetCallback() => _allNetCallback = null;

    partial void OnShowElvesHouseRankDialog()
    {
        // Outcomes left from an earlier opening would otherwise count towards the two that open
        // the dialog.
        _resultList = null;
        // A list from today reports success at once. An older one is emptied and loses its stamp
        // before the request, so a failure leaves no rows of another day and the dialog knows to
        // ask again.
        if (!IsToday(_friendsRankingSecond))
        {
            _friendsRankingSecond = NoStamp;
            _friendsRankingList.Clear();
            ViewManager.Instance.AddWaitingRef();
            SendGetFriendsDataRequest((isTimeout, isSuccess) =>
            {
                ViewManager.Instance.SubWaitingRef();
                // Emptied before the outcome is counted, so the slot is free when the dialog opens
                // and makes its own requests.
                _friendNetCallback = null;
                CheckRequestState(true, isTimeout, isSuccess);
            });
        }
        else
            CheckRequestState(true, false, true);

        // Does not wait for the friends request: both can be under way together, each holding its
        // own waiting reference, and either may answer first.
        if (!IsToday(_allRankingDay))
        {
            _allRankingDay = NoStamp;
            _allRankingList.Clear();
            ViewManager.Instance.AddWaitingRef();
            SendGetAllRankDataRequest((isTimeout, isSuccess) =>
            {
                ViewManager.Instance.SubWaitingRef();
                _allNetCallback = null;
                CheckRequestState(false, isTimeout, isSuccess);
            });
        }
        else
            CheckRequestState(false, false, true);
    }

    public void CheckRequestState(bool isFriendRank, bool isTimeout, bool isReturnSuccess)
    {
        (_resultList ??= []).Add(new RankDataResult(isFriendRank, isReturnSuccess, isTimeout));
        // The first outcome only waits for the second. If friends are held from today and all
        // players time out, the outcomes are one success and one timeout, so the dialog opens.
        if (_resultList.Count < 2)
            return;
        // Only two timeouts keep the dialog shut. A server error counts as an answer, and the
        // dialog then shows its message on that tab.
        if (_resultList.TrueForAll(static result => result._requestTimeout))
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NET_TIME_OUT"), TimeOutPreDelay);
        else
            ViewManager.Instance.ShowDialog(DialogName);
    }

    /// <summary>
    /// The missing stamp is ruled out first, so -1 is not compared as a time.
    /// </summary>
    private static bool IsToday(int stamp) => stamp != NoStamp && Funcs.CheckTimeIsTheSameDay(stamp);

    private void Request(bool isFriend)
    {
        JObject body = JsonArgs.Of(
            ("uid", User.ownUID), ("device_id", GDefs._deviceID), ("get_type", isFriend ? FriendsType : AllPlayersType));
        // Both outcomes look the callback up when they arrive, not when the request is sent, so
        // clearing it in the meantime silences them.
        SendRankCmd(Defs.NetCmd.ElvesHouseRanking, body, reply => OnReply(isFriend, reply), _ => Callback(isFriend)?.Invoke(true, false));
    }

    private RankCallback? Callback(bool isFriend) => isFriend ? _friendNetCallback : _allNetCallback;

    internal void OnReply(bool isFriend, JObject reply)
    {
        // Checked before anything is stored: an answer nobody waits for changes neither list nor
        // stamp.
        if (Callback(isFriend) is not { } callback)
            return;
        // A reply without the own row is as good as an error: the dialog could show nothing of it.
        if (Funcs.IsServerError(reply) || reply["list"] is not JArray { Count: > 0 } list || list[0] is not JObject)
        {
            // An error is reported as (no timeout, no success) and leaves the rows and the stamp
            // as they were.
            callback(false, false);
            return;
        }

        List<ElvesHouseRankData> rows = isFriend ? _friendsRankingList : _allRankingList;
        // Cleared only once the reply has proved usable, and before the new rows are added, so
        // rows do not pile up.
        rows.Clear();
        int now = (int)Funcs.ServerSeconds;
        if (isFriend)
            _friendsRankingSecond = now;
        else
            _allRankingDay = now;
        (isFriend ? _selfFriendRanking : _selfAllRanking).Fill(list[0]);
        // The first row is the player's own and has gone into the own record: a reply of 51
        // objects gives 50 list rows. Entries that are not objects are left out.
        foreach (JToken row in list.Skip(1))
        {
            if (row is JObject)
                rows.Add(ElvesHouseRankData.Of(row));
        }

        // Must stay last, because the callback may open the dialog or build a list, and both read
        // the rows and stamps set above.
        callback(false, true);
    }

    private static SaveUserData User => SaveManager.Instance._rootSaveData.userData;
}
