/*
 * Runs two games one after the other on a shared server, so that the first player, B, exists there
 * for the second, A, to find. The constructor starts B, notes its UID, quits it and starts A on
 * B's server. From then on the tests drive A alone: they open the search from the friends list,
 * look someone up with Search, and compare the found panel with the recommended rows and the list
 * behind them.
 */
namespace Quarn.Game.Tests;

/// <summary>The friend search on the real server, for two games that share it.</summary>
public sealed class SearchTests : IDisposable
{
    private readonly Player _b;
    private readonly Player _a;
    private readonly string _bUID;

    public SearchTests()
    {
        _b = Visiting.StartOnline();
        // OwnUID belongs to the game that is running, so B's has to be kept before A starts; later
        // the same call gives A's.
        _bUID = Visiting.OwnUID;
        _b.Quit();
        _a = Visiting.StartOnline(_b.Server);
    }

    private static FriendsHelper Friends => FriendsHelper.Instance;

    public void Dispose()
    {
        // A goes first because it plays on the server that came with B.
        _a.Dispose();
        _b.Dispose();
    }

    /// <summary>
    /// The six neighbours lead the list in no fixed order, which is why their names are sorted
    /// before the comparison. B follows them as the seventh and last.
    /// </summary>
    [Fact]
    public void TheNeighboursComeFirstAndAnotherPlayerIsFoundAndAsked()
    {
        _a.PressFriendsButton();
        _a.OpenSearch();
        string[] neighbours = ["Clover", "Fern", "Hazel", "Juniper", "Rowan", "Willow"];
        Assert.Equal(neighbours, Friends._recommendList.Take(6).Select(static user => user._name).Order());
        Assert.Equal((7, _bUID), (Friends._recommendList.Count, Friends._recommendList[^1]._UID));
        Assert.Contains(Friends._recommendList[0]._name, _a.Read(Visiting.RecommendedRow + "0"));

        Search(_bUID);
        Assert.Equal(_bUID, _a.Read("FindItemObject/NameText"));
        _a.Click("FindItemObject/SendButton");
        _a.Wait(1);
        Assert.True(_a.SeesNode("FindItemObject/SendedImage"));
        Assert.False(_a.SeesNode("FindItemObject/SendButton"));
        // The request sent from the found panel also marks B in the recommended list, which the
        // row is drawn from.
        Assert.True(Friends._recommendList[^1]._isSendApply);

        // Asked, B is no longer recommended; the server finds them, with the request pending.
        _a.CloseDialog("FriendsAddDialog");
        _a.OpenSearch();
        Assert.DoesNotContain(Friends._recommendList, user => user._UID == _bUID);
        Search(_bUID);
        Assert.True(_a.SeesNode("FindItemObject/SendedImage"));
    }

    /// <summary>
    /// The user found is the one in row 0, so a request sent from the panel has to change both
    /// places that show them.
    /// </summary>
    [Fact]
    public void ARecommendedUserIsFoundWithoutAskingAndAskedFromThePanelShowsSentInTheRowToo()
    {
        _a.PressFriendsButton();
        _a.OpenSearch();
        FriendRecommendInfo first = Friends._recommendList[0];

        Search(first._UID);
        Assert.Equal(first._name, _a.Read("FindItemObject/NameText"));
        Assert.Equal(0, Friends.PendingRequestCount);
        _a.Click("FindItemObject/SendButton");
        _a.Wait(1);

        Assert.True(_a.SeesNode("FindItemObject/SendedImage"));
        Assert.True(_a.SeesNode(Visiting.RecommendedRow + "0/SendedImage"));
        Assert.False(_a.SeesNode(Visiting.RecommendedRow + "0/SendButton"));
    }

    /// <summary>
    /// "own" stands for the player's UID, which is known only once the game runs and is put in
    /// below. Each case ends with its own message, no found panel and no UID shown.
    /// </summary>
    [Theory]
    [InlineData("", "LANG_FRIEND_UID_NULL")]
    [InlineData("own", "LANG_FRIEND_INPUT_SELFUIC")]
    [InlineData("99999999999", "LANG_FRIEND_NO_UID")]
    public void ASearchForNobodyIsTold(string uid, string words)
    {
        _a.PressFriendsButton();
        _a.OpenSearch();
        Search(uid == "own" ? Visiting.OwnUID : uid);
        Assert.True(_a.SaysNow(words));
        Assert.False(_a.SeesNode("FindItemObject"));
        Assert.Equal("", _a.Find("FriendsAddDialog").Require<FriendsAddDialog>().ShownUID);
    }

    /// <summary>
    /// Needs the search dialog open. It does not clear the field, so the test that searches twice
    /// closes and reopens the dialog in between.
    /// </summary>
    private void Search(string uid)
    {
        _a.Click("InputUIDField");
        _a.Type(uid);
        _a.Click("FindButton");
        _a.Wait(0.5);
    }
}
