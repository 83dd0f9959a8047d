/*
 * Checks that the diamond price on the break tip's button falls as the rest runs down and matches
 * the price in the dialog that it opens.
 */
namespace Quarn.Game.Tests;

public sealed class SpeedUpPriceTests : GatheringTest
{
    private const int Resting = TestItems.Custom + 1_000;

    [Fact]
    public void TheBreakTipsButtonAsksWhatItsDialogAsks()
    {
        using Player player = Garden(power: 10).Constant("DIAMOND_PER_SECOND", 0.05).Items(Resting, (3, 3))
            .DefineItem(Resting, "{ BreakCount: 4, BreakOutput: [[0, 10, 100]], BreakCDSettings: [1, 600, 0], ShowBreakUIHint: 1 }")
            .Start();
        Tap(player, "OwnBreakHint/Bubble", wait: 2);
        Tap(player, (3, 3));
        Tap(player, (3, 3));
        // Just under 600 seconds at 0.05 come to 30; once 300 are skipped, the rest comes to 15.
        Assert.Equal("30", player.Read("GetButton/Price"));

        player.Skip(TimeSpan.FromSeconds(300));
        player.Wait(1);
        Assert.Equal("15", player.Read("GetButton/Price"));
        Tap(player, "GetButton");
        Assert.Equal("15", player.Read("OKButton"));
    }
}
