namespace Quarn.Game.Tests;

/// <summary>The steps of the friends journeys, made by pointer as a player makes them.</summary>
internal static class Visiting
{
    public const string RecommendedRow = "RecommendScroll/Row";
    public const string FriendRow = "LoopScrollView0/Row";

    /// <summary>
    /// A game on the shipped island, whose areas the neighbours' islands share, with its guide done so that the HUD is free.
    /// </summary>
    public static Player StartOnline(TestServer? shared = null)
    {
        Player player = Player.StartAtHome(new LaunchOptions { Online = true, SharedServer = shared });
        TutorialHelper.Instance.ChangeTutorialStateBySetting(false);
        player.ComeBack();
        player.Wait(2);
        return player;
    }

    public static string OwnUID => SaveManager.Instance._rootSaveData.userData.ownUID;

    /// <summary>Presses the friends button, and waits for the friends dialog.</summary>
    public static void PressFriendsButton(this Player player)
    {
        player.Click("FriendButton");
        player.WaitFor("FriendsDialog/CloseButton");
        player.Wait(1);
    }

    /// <summary>From the friends dialog to the search, with its recommended users.</summary>
    public static void OpenSearch(this Player player)
    {
        player.Click("FindFriendButton");
        player.WaitFor("FriendsAddDialog/CloseButton");
        player.Wait(1);
    }

    public static void CloseDialog(this Player player, string dialog)
    {
        player.Click(dialog + "/CloseButton");
        player.Wait(1);
    }

    /// <summary>Asks the first recommended user, a neighbour who agrees at once, and comes back to the friends list.</summary>
    public static string BefriendFirstNeighbour(this Player player)
    {
        player.PressFriendsButton();
        player.OpenSearch();
        string uid = FriendsHelper.Instance._recommendList[0]._UID;
        player.Click(RecommendedRow + "0/SendButton");
        player.Wait(1);
        player.CloseDialog("FriendsAddDialog");
        player.CloseDialog("FriendsDialog");
        return uid;
    }

    /// <summary>Visits the first friend, and waits until their map can be touched.</summary>
    public static void VisitFirstFriend(this Player player)
    {
        player.PressFriendsButton();
        player.Click(FriendRow + "0/VisitButton");
        player.WaitUntil(static () => MapHelper.Instance._homeMapType == Defs.HomeMapType.Friend);
        player.WaitForMap();
    }

    /// <summary>Whether the floating words show that text now.</summary>
    public static bool SaysNow(this Player player, string key) => player.Sees(Funcs.GetLang(key));
}
