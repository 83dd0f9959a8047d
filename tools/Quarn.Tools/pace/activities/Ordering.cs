/*
 * Visits the roles from the highest level down. One whose work is over is tapped if the board has
 * room; a free one gets the best good that Choose finds, which Start orders through the dialog.
 * IsFree is asked again for each role, so an order started earlier in the run blocks the others of
 * the same family.
 */
using static Defs;

namespace Quarn.Tools;

/// <summary>Collects finished goods, and sets idle roles to the best good that the stock allows.</summary>
internal sealed class Ordering(Hands hands) : Activity(hands)
{
    protected override double RestSeconds => 5;

    private static GoodsOrderHelper Orders => GoodsOrderHelper.Instance;

    public static IEnumerable<TableGoodsData> GoodsOf(Cell role) => Board.Rows<TableGoodsData>()
        .Where(good => good.WorkRoleIDs.Contains(role._data.ID) && Orders.GetGoodUnlockState(good.ID));

    protected override void Do(Wishes wishes)
    {
        // Copied to a list, since taps and orders change the board while the loop runs.
        List<Cell> roles = [.. Hands.Items.Where(static item => item.IsRole).OrderByDescending(static role => role._data.Level)];
        foreach (Cell role in roles)
        {
            if (role._ownRoleWorkForm == RoleWorkForm.WorkOver && Board.Room > 0)
                Hands.Tap(role);
            else if (IsFree(role) && Choose(role, wishes) is { } good)
                Start(good);
        }
    }

    // The dialog gives a good to the highest role of its family.
    private static bool IsFree(Cell role) => role.IsAlive() && !RoleHelper.Instance._roles.Exists(other =>
        Orders.IsSameRoleType(other._data.ID, role._data.ID) && Orders.IsRoleInWork(other._data.ID));

    /// <summary>
    /// All materials must be at hand. An undiscovered good beats one that the areas want, and the
    /// experience for this role only settles ties between the two.
    /// </summary>
    private static TableGoodsData? Choose(Cell role, Wishes wishes) => GoodsOf(role)
        .Where(static good => OrderMaterial.Of(good.ID).TrueForAll(static material => material.CanBeTaken))
        .OrderByDescending(static good => Board.IsUndiscovered(good.ID))
        .ThenByDescending(good => wishes.WorthToAreas(good.ID))
        .ThenByDescending(good => Orders.GetAddExpByGoodIDAndRoleID(good.ID, role._data.ID))
        .FirstOrDefault();

    private void Start(TableGoodsData good)
    {
        if (!Hands.Press(UIHelper.Instance._orderMainUI.Node, "OrderButton")
            || Hands.Dialog<GoodsOrderDialog>() is not { } dialog)
            return;
        // The dialog may already show the wanted good; its entry is clicked only if another is
        // shown.
        if (dialog._detailGoodID != good.ID)
            Hands.Use(dialog.Node.FindDescendant($"Good_{good.ID}")!.GetInDescendants<Button>()!.Clicked.Raise);
        Hands.Press(dialog.Node, "StartButton");
        Hands.ReturnToMap();
    }
}
