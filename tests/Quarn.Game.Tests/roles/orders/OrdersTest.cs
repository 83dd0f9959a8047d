/*
 * Prepares the tables and the open dialog that the order tests begin with. Workshop returns an
 * island that has not started, so a test can still add items or give a row other values before
 * AtTheOrders starts it. From there, Press and Close work the dialog, and Orders and Saved show
 * what the game has recorded.
 */
namespace Quarn.Game.Tests;

/// <summary>An island with a gardener, who can make two goods and will learn a third, all from one material.</summary>
public abstract class OrdersTest
{
    protected const int Egg = 706000000;
    protected const int Role = Egg + 1;
    protected const int Stock = TestItems.Custom;
    protected const int Source = TestItems.Custom + 10;
    protected const int Dear = TestItems.Custom + 20;
    protected const int Cheap = TestItems.Custom + 30;
    protected const int Later = TestItems.Custom + 40;
    protected const int StartDiamonds = 100;

    protected static GoodsOrderHelper Orders => GoodsOrderHelper.Instance;

    protected static SaveGameOrderData Saved => GoodsOrderHelper.Saved;

    protected static Island Workshop()
    {
        Island island = new Island()
            .Constant("CURRENCY_DIAMOND_DEFAULT_DATA", (int[])[StartDiamonds, 0, -1])
            .DefineItem(Stock, $$"""
                {
                    BreakCount: 1, BreakOutput: [[-10, 1, 100]], DestroyOnBreak: 1, GoodsCellSource: [{{Source}}],
                    GoodsValue: 0.3, NameLangkey: "LANG_ITEM_APPLE"
                }
                """)
            .DefineItem(Source, $"{{ BreakCount: -1, BreakOutput: [[{Stock}, 1, 100]], NameLangkey: 'LANG_ITEM_APPLE_2' }}")
            .Empty<TableGoodsData>();
        (int, int, int, int)[] goods = [(Dear, 0, Role, 5), (Cheap, 63, Role, 2), (Later, 1, Role + 1, 1)];
        // A good can be made by its first role and by the next level. The gardener can thus make
        // Dear and Cheap, but has to rise one level for Later. GoodsSort follows the ids, which
        // puts Dear first.
        foreach ((int id, int unlockID, int firstRole, int needs) in goods)
        {
            island.DefineItem(id, "{}").Row<TableGoodsData>(id, $$"""
                {
                    UnlockID: {{unlockID}}, GoodsSort: {{id}}, UnlockRoleID: [{{firstRole}}],
                    WorkRoleIDs: [{{firstRole}}, {{firstRole + 1}}], RawMaterial: [[0, {{Stock}}, {{needs}}]],
                    WorkCD: [100, 100], Experience: [1, 1], SpeedUpConsume: [1, 0.5], ReduceTime: [0]
                }
                """);
        }

        return island;
    }

    /// <summary>Brings the gardener, and follows the announcement to the order dialog.</summary>
    protected static Player AtTheOrders(Island island, int savedStock = 0)
    {
        Player player = island.Start();
        Assert.False(player.SeesNode("OrderButton"));
        // The stock is saved before the gardener arrives, so the dialog that opens from the
        // announcement already counts it.
        Orders.AddStockToSaveData(Stock, savedStock);
        player.Put(Role, 5, 5);
        player.WaitFor("ViewButton");
        Press(player, "ViewButton");
        return player;
    }

    protected static void Press(Player player, string button)
    {
        player.Click(button);
        // Gives dialogs and flying items a second to settle before the next step looks for them.
        player.Wait(1);
    }

    protected static void Close(Player player) => Press(player, "GoodsOrderDialog/CloseButton");

    /// <summary>The picture on the order button's corner, if any.</summary>
    protected static string? ButtonIcon(Player player) =>
        player.SeesNode("OrderMainUI/StateImage") ? player.Find("OrderMainUI/StateImage").Require<Image>().Sprite!.Name : null;
}
