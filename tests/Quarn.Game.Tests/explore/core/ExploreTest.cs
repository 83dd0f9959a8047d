namespace Quarn.Game.Tests;

/// <summary>
/// An island with a bush at (5, 5) that a visitor may gather twice, explore power 50 of 50 coming back a point every 180 s,
/// gathers of 5 power, a first visit that doubles, and exploration that opens at once.
/// </summary>
public abstract class ExploreTest
{
    protected const int Bush = TestItems.Custom;
    protected const int Role = 799000001;
    protected const int Period = 180_000;
    protected const Defs.CurrencyType Power = Defs.CurrencyType.ExplorePower;

    protected static ExploreOnlineHelper Explore => ExploreOnlineHelper.Instance;

    protected static SaveGameExploreOnlineData Saved => SaveManager.Instance._rootSaveData.gameData.exploreOnlineData;

    protected static CurrencyHelper Store => CurrencyHelper.Instance;

    protected static double Now => NetManager.Instance._serverUTCTime;

    protected static int Amount => Store.GetCurrencyNum(Power);

    protected static Island Garden(int power = 50, int cap = 50) => new Island()
        .Constant("CURRENCY_EXPLOREPOWER_DEFAULT_DATA", (int[])[power, 1, cap])
        .Constant("EXPLORE_POWER_RECOVER_TIME", (int[])[180, 1]).Constant("EXPLOER_OPEN_ORDER_BLOCK_COUNT", (int[])[0, 0])
        .Constant("EXPLORE_GATHER_CONSUME_POWER", 5).Constant("EXPLOREONLINE_FIRST_AWARD_RATE", 2)
        .DefineItem(Bush, $$"""
            {
                GatherCount: 4, GatherPower: 3, GatheringCD: 2, GatherDropedCellNumRange: [1, 1],
                GatherDropedCellNecessaryPool: [{{TestItems.Rock}}], ExploreGatherOutputID: {{TestItems.Tree}},
                ExploreGatherGetNum: 1, ExploreGatherUpperLimitNum: 2, ExploreGatherExtraGoods: []
            }
            """).Items(Bush, (5, 5));

    /// <summary>Opens exploration by its rule, and comes back so that the first set-up of a run sees it open.</summary>
    protected static void Open(Player player, TimeSpan after = default)
    {
        Assert.True(Explore.ChangeExploreOpenStateByCurrencyNum());
        SaveManager.Instance.SaveLocalDatas();
        player.ComeBack(after);
    }

    /// <summary>Enters a copy of the own map as an explored one, whose HUD starts the visit.</summary>
    protected static void Visit(Player player, string owner = "")
    {
        player.Visit(Defs.HomeMapType.Explore, player.SavedMap);
        Saved._exploreUID = owner;
    }

    /// <summary>Gathers from the bush as a tap on its tip does, and waits until the bar is full.</summary>
    protected static void Gather(Player player)
    {
        player.ItemAt(5, 5)!.GetActionStateMachine().ToState(Defs.CellActionState.Gathering);
        player.Wait(2.4);
    }

    /// <summary>The own map's areas won back from the clouds, as the explore request counts them.</summary>
    protected static void OwnAreas(int count) =>
        SaveGameMapData.Of(Defs.HomeMapType.Own).curUnlockedLockerIDs = [.. Enumerable.Range(-1, count + 1)];

    protected static void Spend(int points) => Store.SubCurrencyNum(Power, points, Defs.ShopOpenUiType.None);
}
