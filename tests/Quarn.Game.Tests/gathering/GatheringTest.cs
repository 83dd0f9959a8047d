/*
 * Builds the island that the gathering tests share and gives them short ways to press and read on
 * it. A test adds its own items and constants to what Garden returns, calls Start, and then acts
 * through the Player it gets.
 */
namespace Quarn.Game.Tests;

/// <summary>An island with a four-gather bush at (5, 5), a cap of 10 power, and a point every five minutes.</summary>
public abstract class GatheringTest
{
    protected const int Bush = TestItems.Custom;
    protected const int Role = 799000001;
    protected const Defs.CurrencyType GatherPower = Defs.CurrencyType.GatherPower;

    protected static CurrencyHelper Store => CurrencyHelper.Instance;

    protected static SaveGameData Saved => SaveManager.Instance._rootSaveData.gameData;

    /// <summary>
    /// Gathering from the bush costs 3 power. The role, worth 3 more on the cap and 60 s less per
    /// point, is only defined here; a test that needs it places it.
    /// </summary>
    protected static Island Garden(int power, int cap = 10) => new Island().Empty<TableGoodsData>()
        .Constant("CURRENCY_GATHERPOWER_DEFAULT_DATA", (int[])[power, 1, cap]).Constant("GATHER_POWER_RECOVER_TIME", 300)
        .Constant("CURRENCY_DIAMOND_DEFAULT_DATA", (int[])[20, 0, -1])
        .Constant("GATHERPOWER_CONSUME_DIAMOND", 1.5).Constant("GATHERPOWER_REWARD_BY_RV", 5)
        .DefineItem(Role, "{ IsRole: 1, PrefabRes: 'roles/gardener', Icon: 'gardener', RoleAdditionSettings: [3, 60, 0, 0] }")
        .DefineItem(Bush, $$"""
            {
                GatherCount: 4, GatherPower: 3, GatheringCD: 2,
                GatherDropedCellNumRange: [1, 1], GatherDropedCellNecessaryPool: [{{TestItems.Rock}}]
            }
            """).Items(Bush, (5, 5));

    protected static void Tap(Player player, Target target, double wait = 1)
    {
        player.Click(target);
        player.Wait(wait);
    }

    /// <summary>
    /// Spaces are dropped so that a test can compare with plain text such as "9/10".
    /// </summary>
    protected static string Counter(Player player, string name = "GatherPowerMainUI") =>
        player.Read($"{name}/Numbers").Replace(" ", "");
}
