/*
 * Snaps the friend search, a visit to a friend's map and the list of social friends, with made-up
 * people in place of a server's answers. Each shot method launches its own game and fills the
 * helpers' fields before it opens the dialog or map that reads them. The two list dialogs are
 * opened twice, first without people and then with them.
 */
using Quarn.Harness;
using QuarnFramework;

namespace Quarn.Tools;

/// <summary>The friend search, the visit's HUD on a friend's map, the friends button, and the social friends list.</summary>
internal static class VisitShots
{
    /// <summary>
    /// The rows differ on purpose in what they test: one has an application already sent, one has
    /// markup in its name, one has a long name and the last has no name set.
    /// </summary>
    private static readonly FriendRecommendInfo[] Recommended =
    [
        new() { _UID = "100011", _headID = 0, _name = "Willow", _blockCount = 64, _roleCount = 3 },
        new() { _UID = "100012", _headID = 1, _name = "Juniper", _blockCount = 118, _roleCount = 5, _isSendApply = true },
        new() { _UID = "100013", _headID = 2, _name = "<b>B</b>", _blockCount = 160, _roleCount = 7 },
        new() { _UID = "100014", _headID = 3, _name = "Isla de las Nubes Doradas del Norte", _blockCount = 204, _roleCount = 9 },
        new() { _UID = "100015", _headID = 4, _blockCount = 12, _roleCount = 1 },
    ];

    [Shots]
    private static void Search(Studio studio)
    {
        Player player = studio.Launch(new Island().Start);
        SaveManager.Instance._rootSaveData.userData.ownUID = "100017";
        player.Wait(1);
        studio.Snap(nameof(FriendMainUI));

        ViewManager.Instance.ShowDialog("FriendsAddDialog");
        player.Wait(1);
        studio.Snap("FriendsAddDialog-Empty");
        player.Click("FriendsAddDialog/CloseButton");
        player.Wait(1);

        // Added only after the empty dialog was snapped and closed, so the second opening shows
        // the list.
        FriendsHelper.Instance._recommendList.AddRange(Recommended);
        ViewManager.Instance.ShowDialog("FriendsAddDialog");
        player.Wait(1);
        studio.Snap(nameof(FriendsAddDialog));
        player.Click("InputUIDField");
        player.Type("100014");
        player.Click("FindButton");
        player.Wait(1);
        studio.Snap("FriendsAddDialog-Found");
        player.Click("InputUIDField");
        // Removes the last digit of 100014 and types a 2, giving 100012, the row whose application
        // is already sent.
        player.PressKey(Key.Backspace);
        player.Type("2");
        player.Click("FindButton");
        player.Wait(1);
        studio.Snap("FriendsAddDialog-Sent");
    }

    [Shots]
    private static void FriendMap(Studio studio)
    {
        var island = new Island().Items(TestItems.Tree, (4, 4), (5, 6)).Items(TestItems.Flower + 2, (7, 4));
        Player player = studio.Launch(island.Start);
        // The friend is set before the move to the map, as the visit's HUD shows this friend.
        FriendsHelper.Instance._visitedFriendInfo = new FriendInfo
        {
            _friendUID = "100012", _headID = 1, _friendName = "Juniper", _blockCount = 118, _roleCount = 5,
            _popularityCount = 27, _isToGift = false,
        };
        // The launched island's own map is turned into JSON and passed on as the friend's, so the
        // visit needs no second map.
        string map = GFuncs.ObjectToJsonString(SaveManager.Instance._rootSaveData.gameData.mapData);
        player.GoToMap(JsonArgs.Of(("homeMapType", (int)Defs.HomeMapType.Friend), ("mapID", -1), ("mapData", map)));
        player.Wait(2);
        studio.Snap(nameof(FriendMapMainUI));
        // The flag and the button are changed separately, as setting the field does not by itself
        // redraw the button.
        FriendsHelper.Instance._visitedFriendInfo!._isToLike = true;
        UIHelper.Instance.PlaceOf(nameof(FriendMapMainUI)).Require<FriendMapMainUI>().ChangeLikeButtonState(true);
        player.Wait(0.5);
        studio.Snap("FriendMapMainUI-Liked");
    }

    [Shots]
    private static void SocialFriends(Studio studio)
    {
        Player player = studio.Launch(new Island().Start);
        ViewManager.Instance.ShowDialog("FacebookListDialog");
        player.Wait(1);
        studio.Snap("FacebookListDialog-Empty");
        player.Click("FacebookListDialog/CloseButton");
        player.Wait(1);

        FacebookHelper social = FacebookHelper.Instance;
        // The names cover accented letters, a short name and markup, and the last argument is left
        // empty for all three.
        social.AddNewFBFriend("7", "Ana Belén Domínguez", "");
        social.AddNewFBFriend("8", "Tom", "");
        social.AddNewFBFriend("9", "<i>Kit</i>", "");
        ViewManager.Instance.ShowDialog("FacebookListDialog");
        player.Wait(1);
        studio.Snap(nameof(FacebookListDialog));
        // Empties the helper's list again, so these friends do not outlast the shots.
        social.ClearAllFBFriendInfo();
    }
}
