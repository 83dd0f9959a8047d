using static Quarn.Harness.TestItems;

namespace Quarn.Game.Tests;

/// <summary>A tall item rises far above its grids, and a player presses what they see.</summary>
public sealed class TallItemTouchTests : BlocksTest
{
    private const int TallTree = Tree + 3;

    /// <summary>As tall as the tree, and it can be gathered.</summary>
    private const int TallGiver = Custom;

    // Screen pixels, and the world distance that the view must have moved for them at any zoom the island opens at.
    private static readonly Vector2 Pan = new(-200, 60);
    private const float MovedView = 0.5f;

    [Fact]
    public void A_tall_tree_is_selected_and_dragged_by_its_crown()
    {
        using Player player = Land().Items(TallTree, (5, 5)).Start();
        Cell tree = player.ItemAt(5, 5)!;
        Target crown = Crown(tree);
        Assert.NotEqual(new GridPos(5, 5), CellHelper.GetFingerPosIndex(player.PointOf(crown)));

        player.Click(crown);
        Assert.Equal(tree, CellHelper.Instance._cellSelected);

        player.Drag(crown, player.PointOf(crown) + player.PointOf((8, 5)) - player.PointOf((5, 5)));
        player.Wait(1);
        Assert.Equal((0, TallTree), (player.IdAt(5, 5), player.IdAt(8, 5)));
    }

    [Fact]
    public void Where_two_drawings_overlap_the_front_one_is_pressed()
    {
        using Player player = Land().Items(TallTree, (5, 5), (5, 4)).Start();
        (Cell back, Cell front) = (player.ItemAt(5, 5)!, player.ItemAt(5, 4)!);
        Target shared = Target.World(PointOn(front, back, alsoOnOther: true));

        player.Click(shared);
        Assert.Equal(front, CellHelper.Instance._cellSelected);
        player.Click(Crown(back));
        Assert.Equal(back, CellHelper.Instance._cellSelected);
    }

    [Fact]
    public void A_tree_on_grey_land_opens_the_factory_when_its_crown_is_tapped()
    {
        using Player player = Land().Grey((5, 5), (5, 5)).Items(TallTree, (5, 5)).Start();
        Target crown = Crown(player.ItemAt(5, 5)!);
        Assert.Null(GreyUnder(player, crown));

        ClickAndWait(player, crown);
        Assert.True(Blocks._blockStudioMode);
        Assert.Contains(BlockAt(5, 5), Blocks._curBlockStudioSelectedBlocks);
    }

    [Fact]
    public void A_tree_in_front_of_grey_land_takes_the_tap_on_its_crown()
    {
        using Player player = Land().Grey((2, 6), (6, 9)).Items(TallTree, (5, 5)).Start();
        Cell tree = player.ItemAt(5, 5)!;
        Target crown = Crown(tree);
        Assert.NotNull(GreyUnder(player, crown));

        ClickAndWait(player, crown);
        Assert.False(Blocks._blockStudioMode);
        Assert.Equal(tree, CellHelper.Instance._cellSelected);
    }

    [Fact]
    public void A_tree_on_grey_land_takes_the_tap_on_its_crown_from_the_open_land_item_drawn_behind_it()
    {
        using Player player = Land().Grey((5, 5), (5, 5)).Items(TallTree, (5, 5)).Start();
        Cell tree = player.ItemAt(5, 5)!;
        Target crown = Crown(tree);
        Cell other = PutBehind(player, tree);
        Assert.Contains(other._rootCollider, Picking.At(CrownPoint(tree)));

        ClickAndWait(player, crown);
        Assert.Null(CellHelper.Instance._cellSelected);
        Assert.True(Blocks._blockStudioMode);
        Assert.Contains(BlockAt(5, 5), Blocks._curBlockStudioSelectedBlocks);

        ClickAndWait(player, Target.World(PointOn(other, tree, alsoOnOther: false)));
        Assert.Equal(other, CellHelper.Instance._cellSelected);
        Assert.False(Blocks._blockStudioMode);
    }

    [Fact]
    public void A_step_that_asks_for_the_item_behind_a_grey_tree_takes_the_tap_on_the_crown_for_the_item_alone()
    {
        // The item behind gives, so that a tap on it shows its gather tip.
        using Player player = Land().Grey((5, 5), (5, 5)).Items(TallTree, (5, 5)).DefineItem(TallGiver, $$"""
            {
                GatherCount: 4, GatherPower: 1, GatheringCD: 2,
                GatherDropedCellNumRange: [1, 1], GatherDropedCellNecessaryPool: [{{Rock}}]
            }
            """, art: "apple-3").Start();
        Cell tree = player.ItemAt(5, 5)!;
        Cell other = PutBehind(player, tree, TallGiver);
        GridPos behind = other._curPosIndex;
        // As a guide's step would, it waits for a press on the item behind the crown.
        TutorialHelper tutorial = TutorialHelper.Instance;
        tutorial._isTutorialMode = true;
        tutorial._curLegalOperationType = Defs.LegalOperationType.WaitStart;
        tutorial.AddPointsToMoveLegal([[behind.X, behind.Y], [behind.X, behind.Y]]);

        ClickAndWait(player, Crown(tree));
        Assert.Equal(other, CellHelper.Instance._cellSelected);
        Assert.False(Blocks._blockStudioMode);
        // The lift finds the item where the press did, and the tap shows its tips as on open land.
        Assert.Equal(other, UIHelper.Instance._ownGatherTip is { Node.ActiveInTree: true } tip ? tip._cell : null);
    }

    [Fact]
    public void A_drag_from_a_grey_trees_crown_pans_the_map_and_leaves_the_item_behind_it()
    {
        using Player player = Land().Grey((5, 5), (5, 5)).Items(TallTree, (5, 5)).Start();
        player.Click("GestureButton");
        player.WaitUntil(() => player.Sees(Funcs.GetLang("LANG_SCREEN_UNLOCK")), 1);
        Cell tree = player.ItemAt(5, 5)!;
        Cell other = PutBehind(player, tree);
        GridPos behind = other._curPosIndex;
        Vector2 view = Camera.Main.Position;

        player.DragBy(Crown(tree), Pan);
        player.Wait(1);
        Assert.True(Vector2.Distance(view, Camera.Main.Position) > MovedView, $"The view stayed at {Camera.Main.Position}.");
        Assert.Equal((TallTree, (Cell?)null), (player.IdAt(behind.X, behind.Y), CellHelper.Instance._cellSelected));
        Assert.False(Blocks._blockStudioMode);
    }

    /// <summary>An item on the open grid under the crown of another, which draws it behind that crown.</summary>
    private static Cell PutBehind(Player player, Cell tree, int id = TallTree)
    {
        GridPos behind = CellHelper.GetFingerPosIndex(player.PointOf(Crown(tree)));
        return player.Put(id, behind.X, behind.Y);
    }

    private static BlockUnactivedState? GreyUnder(Player player, Target target) =>
        Blocks.GetBlockByPosIndex(CellHelper.GetFingerPosIndex(player.PointOf(target)))?.GreyState;

    /// <summary>A point of one item's drawing that is, or is not, also on the other's.</summary>
    private static Vector2 PointOn(Cell one, Cell other, bool alsoOnOther)
    {
        Rect ink = one._rootCollider.WorldInk;
        const int Steps = 20;
        for (int x = 1; x < Steps; x++)
        {
            for (int y = 1; y < Steps; y++)
            {
                Vector2 point = ink.Min + ink.Size * new Vector2(x, y) / Steps;
                if (one._rootCollider.Contains(point) && other._rootCollider.Contains(point) == alsoOnOther)
                    return point;
            }
        }

        throw new InvalidOperationException($"No point of the one drawing is {(alsoOnOther ? "" : "not ")}on the other.");
    }

    /// <summary>Near the top of what is drawn, well above the item's own grids.</summary>
    private static Target Crown(Cell item) => Target.World(CrownPoint(item));

    private static Vector2 CrownPoint(Cell item)
    {
        Rect ink = item._rootCollider.WorldInk;
        return new Vector2(ink.Center.X, ink.Max.Y - ink.Size.Y * 0.15f);
    }
}
