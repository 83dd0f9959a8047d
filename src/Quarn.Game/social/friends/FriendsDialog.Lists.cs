/*
 * Feeds rows to the three recycling lists and keeps them in step with the data in FriendsHelper.
 * Each list view asks OnGetScrollViewItemByIndex for a row by index, and the row object then fills
 * itself from the dialog, the view and that index. A local deletion changes the helper's list
 * first and then passes the new count to RefreshScrollViewByModifiedData. Lookups by uid search
 * only the rows now shown, so -1 means that no shown row matches, not that the user is missing
 * from the list.
 */
using ListType = Defs.FriendsListType;

// The three lists: building their rows, showing them again after a change, and finding the row of a user.
public sealed partial class FriendsDialog
{
    public RectNode? OnGetScrollViewItemByIndex(RecyclingList view, int index)
    {
        // One callback serves all the lists, so the tab comes from the last character of the
        // node's name: a name ending in "2" gives '2' - '0' = 2. Renaming a list node must keep
        // that digit.
        int tab = view.Node.Name[^1] - '0';
        if (index < 0 || index >= ListCount(tab))
            return null;

        // Row 0 is taken from a template of its own, named with the head suffix.
        string head = index == 0 ? FriendRowPieces.HeadSuffix : "";
        switch ((ListType)tab)
        {
            case ListType.FriendsList:
                RectNode friend = view.TakeRow(FriendDetailScrollViewItem.TemplateName + head);
                friend.Require<FriendDetailScrollViewItem>().SetFriendItemInfo(this, view, index);
                return friend;
            case ListType.ApplyList:
                RectNode apply = view.TakeRow(FriendApplyScrollItem.TemplateName + head);
                apply.Require<FriendApplyScrollItem>().SetApplyItemInfo(this, view, index);
                return apply;
            default:
                RectNode gift = view.TakeRow(FriendGiftScrollItem.TemplateName + head);
                gift.Require<FriendGiftScrollItem>().SetGiftItemInfo(this, view, index);
                return gift;
        }
    }

    /// <summary>Shows one tab's list again after its data changed, keeping the position where it can.</summary>
    public void RefreshScrollViewByModifiedData(int tab, int count)
    {
        RecyclingList view = _LoopScrollViews[tab];
        _noneDataImage[tab].Active = count == 0;
        if (count == 0)
        {
            view.SetCount(0);
            view.Node.Active = false;
            return;
        }

        view.Node.Active = true;
        // A list that was empty when the dialog opened was not initialised there, so its first
        // rows need Init, which also hands over the row callback.
        if (view.Count > 0)
            view.SetCount(count);
        else
            view.Init(count, OnGetScrollViewItemByIndex);
    }

    public void DeleteFriendItemAtLocal(string uid)
    {
        Friends.RemoveFriendFromLocalList(uid);
        // The count is read after the removal; refreshing earlier would leave the view one row too
        // long.
        RefreshScrollViewByModifiedData((int)ListType.FriendsList, Friends._friendsList.Count);
        Friends.DelFriendListRedPointUID(uid);
    }

    public void DeleteApplyItemAtLocal(string uid)
    {
        Friends.RemoveApplyFromLocalList(uid);
        RefreshScrollViewByModifiedData((int)ListType.ApplyList, Friends._applyUsersList.Count);
        Friends.DelApplyListRedPointUID(uid);
    }

    public void DeleteGiftItemAtLocal(string uid)
    {
        Friends.RemoveGiftInfoFromLocalList(uid);
        RefreshScrollViewByModifiedData((int)ListType.GiftList, Friends._receivedGiftsList.Count);
        Friends.DelGiftListRedPointUID(uid);
    }

    public void ModifyFriendGiftStateAtLocal(string uid)
    {
        Friends.ModifyFriendSendGiftState(uid);
        RedrawRow(ListType.FriendsList, GetFriendItemIndexByUID(uid));
    }

    public int GetFriendItemIndexByUID(string uid) =>
        ShownIndexOf(ListType.FriendsList, index => Friends.GetFriendDetailByIndex(index)?._friendUID == uid);

    public int GetApplyItemIndexByUID(string uid) =>
        ShownIndexOf(ListType.ApplyList, index => Friends.GetApplyDetailByIndex(index)?._applyUserUID == uid);

    public int GetGiftItemIndexByUID(string uid) =>
        ShownIndexOf(ListType.GiftList, index => Friends.GetGiftDetailByIndex(index)?._giftUserUID == uid);

    public FriendGiftScrollItem? GetGiftItemTransformByUID(string uid) =>
        GetGiftItemIndexByUID(uid) is var index and >= 0
            ? _LoopScrollViews[(int)ListType.GiftList].ShownRow(index)?.Get<FriendGiftScrollItem>()
            : null;

    private void RedrawRow(ListType tab, int index)
    {
        if (index >= 0)
            _LoopScrollViews[(int)tab].Refresh(index);
    }

    private int ShownIndexOf(ListType tab, Func<int, bool> matches)
    {
        RecyclingList view = _LoopScrollViews[(int)tab];
        // With a first shown index of 4 and 3 shown rows this tests 4, 5 and 6. An index whose row
        // is null is passed over.
        for (int index = view.FirstShownIndex; index < view.FirstShownIndex + view.ShownCount; index++)
        {
            if (view.ShownRow(index) != null && matches(index))
                return index;
        }
        return -1;
    }
}
