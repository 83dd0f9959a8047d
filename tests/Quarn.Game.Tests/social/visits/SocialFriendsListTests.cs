/*
 * Checks that the friends dialog lists each social friend once, fetches head pictures over HTTP
 * and keeps them on the friend's info. A scripted server answers each picture request with one PNG
 * that the running game has drawn. The tests add friends to the shared helper first and open the
 * dialog after, since its rows come from that list. They then compare rows, sprites and the
 * requests the server saw.
 */
namespace Quarn.Game.Tests;

/// <summary>The social network's friends and their pictures, as a caller fills and opens the list.</summary>
public sealed class SocialFriendsListTests : IDisposable
{
    private const string Dialog = "FacebookListDialog";

    private readonly ScriptedServer _pictures;
    private readonly Player _player;
    private byte[] _picture = [];

    public SocialFriendsListTests()
    {
        // The answer reads the picture field at each request, so the server can start while the
        // field is still empty. It has to start first, because the game's settings need its
        // address.
        _pictures = new ScriptedServer(_ => ScriptedServer.Answer(_picture));
        _player = new Island().Items(TestItems.Tree, (4, 4)).Start(new LaunchOptions
        {
            Settings = $$"""{ "Services": { "SocialPictureURL": "{{_pictures.Address}}" } }""",
        });
        string file = Path.Combine(_player.DataFolder, "head.png");
        _player.Picture(file);
        _picture = File.ReadAllBytes(file);
    }

    private static FacebookHelper Social => FacebookHelper.Instance;

    public void Dispose()
    {
        _player.Dispose();
        _pictures.Dispose();
    }

    [Fact]
    public void AFriendIsListedOnceAndTheRowsCountOnFromTheFirstNumber()
    {
        Social.AddNewFBFriend("7", "Ann", "a");
        Social.AddNewFBFriend("8", "<b>Bo</b>", "b");
        // A second friend with id 7 is dropped: the first name and address stay, and the list
        // keeps two entries.
        Social.AddNewFBFriend("7", "Cy", "c");
        Assert.Equal([new("7", "Ann", "a"), new("8", "<b>Bo</b>", "b")], Social._fbFriendList);

        Open();

        Assert.Equal(["UID : 11570", "UID : 11571"], Rows().Select(row => _player.Read(row + "/FriendInfoObject/UIDText")));
        Assert.Equal(["Ann", "<b>Bo</b>"], Rows().Select(row => _player.Read(row + "/FriendInfoObject/NameText")));
        Assert.False(_player.SeesNode("NoFriendImage"));
        Assert.False(_player.SeesNode("FBListRect/Content/FriendItem"));
        Assert.True(_player.SeesNode("FBListRect/Content/Row1"));
        // Sorted, so that the order in which the two requests arrive does not matter.
        Assert.Equal(
            ["/7/picture?type=large", "/8/picture?type=large"], _pictures.Requests.Select(static seen => seen.Path).Order());
        Assert.All(Social._fbFriendList, friend => Assert.Same(friend._fbHeadSprite, HeadOf(friend._fbID).Sprite));
        Assert.Equal("8", Social.GetUIDByDownloadURL(FacebookHelper.PictureAddressOf("8")));
    }

    [Fact]
    public void AnEmptyListSaysSo()
    {
        Open();
        Assert.True(_player.SeesNode("NoFriendImage"));
        Assert.Empty(Rows());
    }

    [Fact]
    public void APictureThatCameBeforeShowsWithoutAskingAndOneAfterClosingIsOnlyKept()
    {
        Social.AddNewFBFriend("7", "Ann", "a");
        Open();
        Sprite first = Social._fbFriendList[0]._fbHeadSprite!;
        _player.Click(Dialog + "/CloseButton");
        _player.Wait(1);
        Assert.Null(Social._fbHeadCallback);

        Open();
        // Still the one request from the first opening: the sprite kept on the friend's info fills
        // the row.
        Assert.Single(_pictures.Requests);
        Assert.Same(first, HeadOf("7").Sprite);

        // A scene change closes the list without its button.
        _player.GoToMap();
        _player.WaitForMap();
        Assert.Null(Social._fbHeadCallback);
        Social.AddNewFBFriend("8", "Bo", "b");
        // No dialog is open to take this picture, so it can only end up on the friend's info.
        Social.GetFacebookHeadByUID("8");
        _player.Wait(0.5);
        Assert.NotNull(Social.GetInfoByID("8")!._fbHeadSprite);
    }

    [Fact]
    public void WithoutAPictureServiceNothingIsFetched()
    {
        // Clears the address that the constructor's settings gave, before the dialog asks for
        // anything.
        GameSettings.Current.Services.SocialPictureURL = "";
        Social.AddNewFBFriend("7", "Ann", "a");
        Open();
        Assert.Empty(_pictures.Requests);
        Assert.Null(Social._fbFriendList[0]._fbHeadSprite);
        Assert.Equal("", FacebookHelper.PictureAddressOf("7"));
        Assert.Null(Social.GetUIDByDownloadURL(""));
    }

    private void Open()
    {
        ViewManager.Instance.ShowDialog(Dialog);
        _player.Wait(1);
    }

    private IEnumerable<string> Rows() =>
        FacebookListDialogOf().Rows.Values.Select(static row => row.Path);

    private FacebookListDialog FacebookListDialogOf() => _player.Find(Dialog).Require<FacebookListDialog>();

    /// <summary>
    /// Rows are keyed by friend id, not by position.
    /// </summary>
    private Image HeadOf(string id) =>
        FacebookListDialogOf().Rows[id].Require("FriendInfoObject/HeadImage").Require<Image>();
}
