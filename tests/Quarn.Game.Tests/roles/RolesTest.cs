/*
 * Sets up the island and the steps that role tests share. Village defines the tables, Settled
 * starts the island and comes back once, and a test can then place the order with StartOrder or
 * carry it to its end with FinishOrder. The order helpers act on the running game through
 * singletons, so a player has to be started first.
 */
namespace Quarn.Game.Tests;

/// <summary>A family of three levels and an egg, which makes one good.</summary>
public abstract class RolesTest
{
    protected const int Egg = 706000000;
    protected const int Gardener = Egg + 1;
    protected const int Good = TestItems.Custom + 100;

    protected static RoleHelper Roles => RoleHelper.Instance;

    protected static Island Village(int experience = 10) => new Island()
        .Row<TableCellData>(Gardener, "{ RoleExpMax: 100 }")
        .Row<TableCellData>(Gardener + 1, "{ RoleExpMax: 50 }")
        .Row<TableCellData>(Gardener + 2, "{ RoleExpMax: 80, RoleLevelUpToCellID: -1 }")
        .DefineItem(Good, "{}")
        .Empty<TableGoodsData>()
        .Row<TableGoodsData>(Good, $$"""
            {
                UnlockRoleID: [{{Gardener}}], WorkRoleIDs: [{{Gardener}}, {{Gardener + 1}}, {{Gardener + 2}}],
                RawMaterial: [[0, {{KnownItems.TutorialStock}}, 1]], WorkCD: [60, 60, 60], SpeedUpConsume: [1, 0.5],
                Experience: [{{experience}}, {{experience}}, {{experience}}], ReduceTime: [0]
            }
            """);

    /// <summary>Starts on the second visit, when the goods have been announced.</summary>
    protected static Player Settled(Island island)
    {
        Player player = island.Start();
        player.ComeBack();
        return player;
    }

    protected static void StartOrder()
    {
        // RoleStartWork is told the role but not the good, so the order that joins the two goes
        // into the save first.
        GoodsOrderHelper.Instance.AddOrderDataToSaveData(Good, Gardener);
        Roles.RoleStartWork(Gardener);
    }

    protected static void FinishOrder(Player player)
    {
        StartOrder();
        // One second past the WorkCD of 60.
        player.Skip(TimeSpan.FromSeconds(61));
        player.Wait(0.2);
    }
}
