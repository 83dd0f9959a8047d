using Protocol = Defs.FriendsProtocolType;

namespace Quarn.Game.Tests;

/// <summary>What other screens do before the friends dialog: fetching its lists, applying, giving. Each waits for its reply.</summary>
internal static class Befriending
{
    private const double ReplySeconds = 5;

    private static FriendsHelper Friends => FriendsHelper.Instance;

    public static string OwnUid => SaveManager.Instance._rootSaveData.userData.ownUID;

    /// <summary>As the home friends button does: the three lists together, then the dialog by name.</summary>
    public static void OpenFriends(this Player player)
    {
        Ask(player, Protocol.FriendList, FriendsHelper.FriendListKey, Friends.SendGetFriendsListRequest);
        Ask(player, Protocol.ApplyList, FriendsHelper.ApplyListKey, Friends.SendGetApplyDataRequest);
        Ask(player, Protocol.GiftList, FriendsHelper.GiftListKey, Friends.SendGetReceivedGiftListRequest);
        ViewManager.Instance.ShowDialog(FriendsDialog.DialogName);
        player.Wait(1);
    }

    public static JObject? Apply(this Player player, string uid) =>
        Ask(player, Protocol.FriendRequestToUser, uid, () => Friends.SendApplyAddFriendRequest(uid));

    public static JObject? Agree(this Player player, string uid) =>
        Ask(player, Protocol.AgreeToBecomeFriend, uid, () => Friends.SendAgreeAddFriendRequest(uid));

    public static JObject? Gift(this Player player, string uid) =>
        Ask(player, Protocol.SendGiftToFriend, uid, () => Friends.SendGiftToFriendRequest(uid));

    /// <summary>The neighbours, who are recommended first and agree at once.</summary>
    public static string[] Neighbours(this Player player)
    {
        Ask(player, Protocol.RecommendList, FriendsHelper.RecommendListKey, Friends.SendGetRecommendListRequest);
        return [.. Friends._recommendList.Take(6).Select(user => user._UID)];
    }

    /// <summary>Befriends and gifts neighbours, each of whom gives one back.</summary>
    public static void TradeGiftsWith(this Player player, IEnumerable<string> neighbours)
    {
        foreach (string uid in neighbours)
        {
            player.Apply(uid);
            Assert.True((bool?)player.Gift(uid)?["status"]);
        }
    }

    private static JObject? Ask(Player player, Protocol type, string key, Action send)
    {
        bool answered = false;
        JObject? answer = null;
        Friends.SetRequestCallback(type, key, (_, _, replyKey, reply) =>
        {
            Friends.ClearRequestCallbackFunc(type, replyKey);
            (answered, answer) = (true, reply);
        });
        send();
        player.WaitUntil(() => answered, ReplySeconds);
        return answer;
    }
}
