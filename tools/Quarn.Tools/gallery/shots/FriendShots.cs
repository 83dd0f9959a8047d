/*
 * Pictures the friends dialog first with nothing in it, then with friends, requests and gifts, and
 * last with the delete question over it. No server takes part: OpenWith writes the entries
 * straight into FriendsHelper and then opens the dialog. The empty picture must come first,
 * because OpenWith only adds to the lists and does not clear them.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The friends dialog, on each of its tabs, with lists as the server might give them.</summary>
internal static class FriendShots
{
    [Shots]
    private static void Friends(Studio studio)
    {
        Player player = studio.Launch(new Island().Start);
        SaveManager.Instance._rootSaveData.userData.ownUID = "100017";
        player.Wait(1);
        OpenWith(player, empty: true);
        studio.Snap("FriendsDialog-Empty");
        // The empty dialog is closed before the lists are filled, so that the next one is opened
        // with the entries already there.
        player.Click("FriendsDialog/CloseButton");
        player.Wait(1);

        OpenWith(player, empty: false);
        studio.Snap(nameof(FriendsDialog));
        player.Click("Tab1");
        player.Wait(0.5);
        studio.Snap("FriendsDialog-Requests");
        player.Click("Tab2");
        player.Wait(0.5);
        studio.Snap("FriendsDialog-Gifts");
        // The question is raised directly, with its texts passed as arguments, so no friend has to
        // be chosen and no answer is acted on here.
        ViewManager.Instance.ShowDialog<AlertDialog>(JsonArgs.Of(
            ("contentText", Funcs.GetLang("LANG_FRIEND_DELETE_ALERT")), ("isSingleButton", false),
            ("yesButtonText", Funcs.GetLang("LANG_YES")), ("noButtonText", Funcs.GetLang("LANG_NO"))));
        player.Wait(1);
        studio.Snap("FriendsDialog-Delete");
    }

    // The lists are what the home friends button would have fetched.
    private static void OpenWith(Player player, bool empty)
    {
        // With empty set, the lists are left as the launch made them. Calling this twice with
        // empty false would show each entry twice.
        FriendsHelper friends = FriendsHelper.Instance;
        if (!empty)
        {
            // The entries differ on purpose in what a row must cope with: a long name, a name
            // holding markup, which tests whether it is shown as plain text, and one with no name
            // set. Online and offline friends are mixed too.
            friends._friendsList.AddRange(
            [
                new FriendInfo { _friendUID = "100234", _headID = 3, _friendName = "Maple Hollow", _blockCount = 84,
                    _roleCount = 6, _isOnline = true, _popularityCount = 12 },
                new FriendInfo { _friendUID = "100871", _headID = 5, _friendName = "<b>B</b>", _blockCount = 40,
                    _roleCount = 3, _isOnline = true, _isToGift = false, _popularityCount = 3 },
                new FriendInfo { _friendUID = "101002", _headID = 1, _friendName = "Isla de las Nubes Doradas",
                    _blockCount = 132, _roleCount = 11, _popularityCount = 41 },
                new FriendInfo { _friendUID = "101440", _headID = 0, _blockCount = 12, _roleCount = 1 },
            ]);
            friends._applyUsersList.AddRange(
            [
                new FriendApplyInfo { _applyUserUID = "102200", _applyHeaderID = 2, _applyUserName = "Fernwick" },
                new FriendApplyInfo { _applyUserUID = "102201", _applyHeaderID = 6, _applyUserName = "<color=red>Red</color>" },
                new FriendApplyInfo { _applyUserUID = "102202", _applyHeaderID = 7 },
            ]);
            // Each gift's UID is the giver's UID with "_20300" added, so 100234 gives
            // "100234_20300". Only the first can be given back; the last has no name.
            friends._receivedGiftsList.AddRange(
            [
                new FriendGiftInfo { _giftUserUID = "100234_20300", _giftUserHeaderID = 3, _giftUserName = "Maple Hollow",
                    _canGiveBack = true },
                new FriendGiftInfo { _giftUserUID = "100871_20300", _giftUserHeaderID = 5, _giftUserName = "<b>B</b>" },
                new FriendGiftInfo { _giftUserUID = "101002_20300", _giftUserHeaderID = 1 },
            ]);
            // Indexes 1 and 2 match Tab1 and Tab2, the requests and the gifts, which both have
            // entries here. The marks are set before the dialog opens.
            friends._listRedPoint[1] = true;
            friends._listRedPoint[2] = true;
        }

        ViewManager.Instance.ShowDialog(FriendsDialog.DialogName);
        player.Wait(1);
    }
}
