namespace Quarn.Game.Tests;

/// <summary>
/// An island with a bush at (5, 5) that gives a rock when gathered on a visit, at most twice a tile; 50 explore power at
/// most, 5 a gather, and a point every three minutes.
/// </summary>
public abstract class ExploreScreensTest
{
    protected const int Bush = TestItems.Custom;
    protected const int Gift = TestItems.Custom + 1;
    protected const int Cost = 5;
    protected const Defs.CurrencyType Power = Defs.CurrencyType.ExplorePower;

    protected static CurrencyHelper Store => CurrencyHelper.Instance;

    protected static SaveGameExploreOnlineData Trips => ExploreOnlineHelper.Instance._saveExploreData;

    protected static int ExplorePower => Store.GetCurrencyNum(Power);

    protected static Island Garden(string bushExtras = "") => new Island()
        .Constant("CURRENCY_EXPLOREPOWER_DEFAULT_DATA", (int[])[50, 1, 50]).Constant("EXPLORE_POWER_RECOVER_TIME", (int[])[180, 1])
        .Constant("EXPLORE_GATHER_CONSUME_POWER", Cost).Constant("EXPLORE_CONSUME_DIAMOND", 1)
        .Constant("CURRENCY_DIAMOND_DEFAULT_DATA", (int[])[100, 0, -1])
        .DefineItem(Gift, "{}", "apple-1")
        .DefineItem(Bush, $$"""
            {
                GatherCount: 9, GatherPower: 1, GatheringCD: 1,
                GatherDropedCellNumRange: [1, 1], GatherDropedCellNecessaryPool: [{{TestItems.Rock}}],
                ExploreGatherOutputID: {{TestItems.Rock}}, ExploreGatherGetNum: 1, ExploreGatherUpperLimitNum: 2
                {{bushExtras}}
            }
            """, "apple-2").Items(Bush, (5, 5));

    /// <summary>Two local maps, 3 and 4, named by the explore title, for every count of areas; each holds the bush.</summary>
    protected static LaunchOptions LocalMaps(bool online = false)
    {
        string host = new Island(9).Items(Bush, (4, 4)).MapText;
        return new LaunchOptions
        {
            Online = online,
            Content =
            {
                [MapSource.FileOf(Defs.HomeMapType.Explore, 3)] = host,
                [MapSource.FileOf(Defs.HomeMapType.Explore, 4)] = host,
            },
        };
    }

    protected static Island WithLocalMaps(Island island) => island.Row<TableExploreLocalMapData>(1,
        "{ UnlockedLockerRange: [0, 24], MapIDArray: [3, 4], MapIDNameArray: ['LANG_EXPLORE_TITLE', 'LANG_EXPLORE_BAG'] }");

    /// <summary>As before the entrance step: every match is a local one, and asks nothing of the server.</summary>
    protected static void UnfinishEntranceStep() =>
        SaveManager.Instance._rootSaveData.gameData.tutorialData._completeIDList.Remove((int)Defs.TutorialType.TutorialExploreEntrance);

    /// <summary>Opens exploration, and enters the own map again so that the HUD shows it.</summary>
    protected static void OpenExploration(Player player, int power = 50)
    {
        Trips._exploreOpen = true;
        Store.SetCurrencyNum(Power, power);
        player.GoToMap();
    }

    /// <summary>Enters a copy of the own map as an explore map, with this much explore power.</summary>
    protected static void Visit(Player player, int power = 50)
    {
        Trips._exploreOpen = true;
        Store.SetCurrencyNum(Power, power);
        player.Visit(Defs.HomeMapType.Explore, player.SavedMap);
    }

    /// <summary>Gathers from the bush by its tip, and waits until the gathering is over.</summary>
    protected static void Gather(Player player)
    {
        player.Click((5, 5));
        player.Wait(0.6);
        player.Click("GatherButton");
        player.Wait(1.3);
    }

    protected static void Tap(Player player, Target target, double wait = 1)
    {
        player.Click(target);
        player.Wait(wait);
    }
}
