using QuarnFramework;

namespace Quarn.Tools.Tests;

public sealed class SoakTests
{
    private const int GrownSeed = 1;

    private static SaveGameMapData SavedMap => MapHelper.Instance.SavedMap;

    [Theory]
    [InlineData("row", "is not in the save")]
    [InlineData("bubble", "The save has a bubble")]
    [InlineData("coins", "The count of currency 0 is -5")]
    [InlineData("wait", "The waiting panel stays up")]
    public void A_broken_rule_is_caught(string rule, string finding)
    {
        using var run = new SoakRun(GrownSeed);
        Assert.Null(run.Play(0));

        if (rule == "row")
            SavedMap.ClearCellAt(Array.FindIndex(SavedMap.cellIDs, static id => id != 0));
        else if (rule == "bubble")
            SavedMap.curBubblesDatas.Add(new SaveGameMapBubbleData());
        else if (rule == "coins")
            SaveManager.Instance._rootSaveData.gameData.currencyData.coin = -5;
        else
            ViewManager.Instance.AddWaitingRef();

        Assert.Contains(finding, run.Play(0));
    }

    [Fact]
    public void A_seed_replays()
    {
        Assert.Equal(Played(), Played());

        static List<string> Played()
        {
            using var run = new SoakRun(GrownSeed);
            run.Play(200);
            return run.History;
        }
    }
}
