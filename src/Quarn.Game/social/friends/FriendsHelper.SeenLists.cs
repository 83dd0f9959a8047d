// The uids the player has seen in each tab are kept in the save; any other lights the tab's red point.
public sealed partial class FriendsHelper
{
    public bool CheckFriendRedPointUID(string uid) => Seen._friendsUIDList.Contains(uid);

    public bool CheckApplyRedPointUID(string uid) => Seen._applysUIDList.Contains(uid);

    public bool CheckGiftRedPointUID(string uid) => Seen._giftsUIDList.Contains(uid);

    /// <summary>
    /// Only adds: a uid that has since left _friendsList stays in the seen-list until
    /// DelFriendListRedPointUID removes it.
    /// </summary>
    public void AddFriendListNewRedPointUIDs() =>
        AppendUnseen(Seen._friendsUIDList, _friendsList.Select(each => each._friendUID));

    public void AddApplyListNewRedPointUIDs() =>
        AppendUnseen(Seen._applysUIDList, _applyUsersList.Select(each => each._applyUserUID));

    /// <summary>The gift seen-list holds exactly the gifts shown now.</summary>
    public void AddGiftListNewRedPointUIDs()
    {
        // Emptying first drops the senders whose gifts have left the list, so a later gift from
        // the same user counts as unseen again.
        Seen._giftsUIDList.Clear();
        Seen._giftsUIDList.AddRange(_receivedGiftsList.Select(each => each._giftUserUID));
        SaveManager.Instance.MarkChanged();
    }

    /// <summary>Marks one tab's entries seen.</summary>
    public void AddNewUID(int listIndex)
    {
        // An index that is none of these three tabs matches no case, so nothing is marked and the
        // save is left alone.
        switch ((Defs.FriendsListType)listIndex)
        {
            case Defs.FriendsListType.FriendsList:
                AddFriendListNewRedPointUIDs();
                break;
            case Defs.FriendsListType.ApplyList:
                AddApplyListNewRedPointUIDs();
                break;
            case Defs.FriendsListType.GiftList:
                AddGiftListNewRedPointUIDs();
                break;
        }
    }

    public void DelFriendListRedPointUID(string uid) => Forget(Seen._friendsUIDList, uid);

    public void DelApplyListRedPointUID(string uid) => Forget(Seen._applysUIDList, uid);

    public void DelGiftListRedPointUID(string uid) => Forget(Seen._giftsUIDList, uid);

    /// <summary>
    /// Only ever turns the tab's flag on: with every uid seen, or none given, the flag keeps its
    /// old value, so clearing it is up to the caller.
    /// </summary>
    private void LightRedPointIfUnseen(Defs.FriendsListType list, IEnumerable<string> uids, List<string> seen)
    {
        foreach (string uid in uids)
        {
            if (!seen.Contains(uid))
            {
                _listRedPoint[(int)list] = true;
                return;
            }
        }
    }

    private static void AppendUnseen(List<string> seen, IEnumerable<string> uids)
    {
        // The check runs against the growing list, so a uid repeated in the input is added once:
        // seen [a] with input [a, b, b] becomes [a, b].
        foreach (string uid in uids)
        {
            if (!seen.Contains(uid))
                seen.Add(uid);
        }
        SaveManager.Instance.MarkChanged();
    }

    private static void Forget(List<string> seen, string uid)
    {
        // Remove returns false for a uid that is not there, and then the save is not marked as
        // changed.
        if (seen.Remove(uid))
            SaveManager.Instance.MarkChanged();
    }
}
