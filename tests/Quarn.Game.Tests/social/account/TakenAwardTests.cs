/*
 * Binds a first folder and leaves its award uncollected, then lets a second folder take that save
 * from the cloud. The award must then be offered on the second, pay once and not return when the
 * home is entered again.
 */
namespace Quarn.Game.Tests;

/// <summary>A cloud save taken before its award was collected brings the award with it, once.</summary>
public sealed class TakenAwardTests : IDisposable
{
    private const string SharedSocial = """{ "Services": { "SocialID": "fern" } }""";

    private readonly Player _one = Player.StartAtHome(new LaunchOptions { Online = true, Settings = SharedSocial });
    private Player? _two;

    private static int Diamonds => CurrencyHelper.Instance.GetCurrencyNum(Defs.CurrencyType.Diamond);

    public void Dispose()
    {
        _two?.Dispose();
        _one.Dispose();
    }

    [Fact]
    public void TheAwardIsOfferedAfterTheHomeIsEnteredOnTheTakenSave()
    {
        _one.Bind();
        Assert.True(_one.SeesNode("AwardButton"));
        // Read before the first quits, since the property reads the running game; the taken save
        // starts from this sum.
        int diamonds = Diamonds;
        _one.Quit();

        _two = Player.StartAtHome(new LaunchOptions { Online = true, SharedServer = _one.Server, Settings = SharedSocial });
        AccountScreens.ShareSocialSecrets(_one, _two);
        _two.Bind();
        _two.WaitUntil(() => _two.SeesNode(nameof(SaveSyncDialog)), 2);
        _two.Tap("CloudToLocalButton");
        _two.WaitForMap();

        _two.WaitUntil(() => _two.SeesNode("AwardButton"), 2);
        _two.Tap("AwardButton", seconds: 2);
        // The award adds 20 to the first folder's diamonds, not to those the second had.
        Assert.Equal((20, diamonds + 20), (AccountScreens.User.userAwardBandDiamond, Diamonds));
        _two.GoToMap();
        // Enters the map again and waits, so a second offer would have time to open.
        _two.Wait(2);
        Assert.False(_two.SeesNode(nameof(FBBandDialog)));
    }
}
