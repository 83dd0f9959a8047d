using Protocol = Defs.FriendsProtocolType;

// The answer to a visit request. Travelling to the friend's map belongs to the visit, which implements EnterFriendHome.
public sealed partial class FriendsDialog
{
    private void OnRequestVisitFriendFinish(bool isTimeout, bool isReturnSuccess, string key, JObject? reply)
    {
        Settle(Protocol.GetFriendMapdata, key);
        bool entered = false;
        if (isTimeout)
            ShowTimeOut();
        else if (isReturnSuccess && reply != null)
            EnterFriendHome(key, reply, ref entered);
        if (!entered)
            RedrawRow(Defs.FriendsListType.FriendsList, GetFriendItemIndexByUID(key));
    }

    /// <summary>Leaves for the friend's map if the reply allows it, and says whether it did.</summary>
    partial void EnterFriendHome(string uid, JObject reply, ref bool entered);
}
