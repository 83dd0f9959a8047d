/*
 * Puts canned text behind the ranking path of a FriendsServer and watches what RankButton then
 * does. The text is set before the player starts, and the server's record of paths tells how many
 * requests were made. A readable reply without a list still opens the dialog, while an unreadable
 * one ends in a time-out message and no dialog.
 */
namespace Quarn.Game.Tests;

/// <summary>The ranking against replies that the real server does not give on demand.</summary>
public sealed class RankingRepliesTests : IDisposable
{
    private const string Ranking = "get/ranking";

    /// <summary>
    /// xUnit makes a new instance for each test, so canned replies and recorded paths do not carry
    /// over. The player is disposed of at the end of the test method, before this server.
    /// </summary>
    private readonly FriendsServer _server = new();

    private static ElvesHouseRankDialog? Dialog => ViewManager.Instance.GetDialogByType<ElvesHouseRankDialog>();

    public void Dispose() => _server.Dispose();

    private Player Start()
    {
        Player player = _server.Start(new Island().House());
        player.EnterHouse();
        player.Wait(1);
        return player;
    }

    [Fact]
    public void A_reply_without_a_list_opens_the_dialog_on_all_players_saying_the_net_failed()
    {
        _server[Ranking] = "{}";
        using Player player = Start();
        player.Click("RankButton");
        player.WaitUntil(static () => Dialog is { _initViewOver: true });
        player.Wait(0.5);

        Assert.Equal(ElvesHouseRankDialog.AllToggle, Dialog!._curToggleIndex);
        player.MustSee(Funcs.GetLang("LANG_NET_ERROR"));
        // Both stamps stay at -1, so neither list counts as fetched after a failed reply.
        Assert.Equal((-1, -1), (ElvesHouseRankHelper.Instance._friendsRankingSecond, ElvesHouseRankHelper.Instance._allRankingDay));
        // The friends' list and the list of everyone are asked for separately, hence at least two
        // requests.
        Assert.True(_server.Paths.Count(static path => path == Ranking) >= 2);
    }

    [Fact]
    public void Two_time_outs_say_so_instead_of_opening_the_dialog()
    {
        // Not JSON, which the game reports as a time-out rather than as a failed reply.
        _server[Ranking] = "oops";
        using Player player = Start();
        player.Click("RankButton");
        player.Wait(0.3);
        // Nothing is said yet after 0.3 seconds; the message is expected by 0.8. Exactly two
        // requests by then also rules out a retry.
        Assert.False(player.Sees(Funcs.GetLang("LANG_NET_TIME_OUT")));
        player.Wait(0.5);

        player.MustSee(Funcs.GetLang("LANG_NET_TIME_OUT"));
        Assert.Null(Dialog);
        Assert.Equal(2, _server.Paths.Count(static path => path == Ranking));
    }
}
