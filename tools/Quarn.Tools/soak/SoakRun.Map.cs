namespace Quarn.Tools;

// Actions that are aimed at things on the map, since blind ones would seldom merge anything.
internal sealed partial class SoakRun
{
    private static CellHelper Cells => CellHelper.Instance;

    /// <summary>The own map is in free play, with nothing over it.</summary>
    private bool IsFreePlay => HasMap && Harness.Player.IsMapTouchable && !IsMapCovered
        && !Player.IsGuided && !TutorialHelper.Instance.IsInTutorial();

    private static Vector2 PointOf(GridPos grid) => Camera.Main.WorldToScreen(Map.GetPositionByPosIndex(grid));

    private static bool IsOpen(GridPos grid) => Map.IsAttributeExist(grid, Defs.MapAttri.Unlocked);

    private static List<Cell> ItemsInView() =>
        Cells._cells.FindAll(static cell => IsOpen(cell._curPosIndex) && IsOnScreen(PointOf(cell._curPosIndex)));

    private Vector2 AnyLand()
    {
        Func<Block, bool> isWanted = OneOf<Func<Block, bool>>(
            static _ => true,
            static block => IsOpen(block._curPosIndex),
            static block => block.GreyState != null);
        List<Block> blocks =
            BlockHelper.Instance._blocks.FindAll(block => isWanted(block) && IsOnScreen(PointOf(block._curPosIndex)));
        return blocks.Count > 0 ? PointOf(OneOf(blocks)._curPosIndex) : AnyPoint();
    }

    private void TapLand() => Tap("land", AnyLand());

    private void TapItem()
    {
        if (ItemsInView() is not [_, ..] items)
        {
            LookAtLand();
            return;
        }

        // Most of what an item does takes a second tap.
        Cell item = Cells._cellSelected is { } selected && items.Contains(selected) && Chance(0.4) ? selected : OneOf(items);
        Tap($"item {item._data.ID} on {item._curPosIndex}", PointOf(item._curPosIndex));
    }

    private void DragItem()
    {
        if (ItemsInView() is not [_, ..] items)
        {
            DragAnywhere();
            return;
        }

        Cell item = OneOf(items);
        List<Cell> alike = items.FindAll(other => other != item && other._data.ID == item._data.ID);
        Vector2 goal = _dice.Next(10) switch
        {
            < 6 when alike.Count > 0 => PointOf(OneOf(alike)._curPosIndex),
            < 7 => PointOf(OneOf(items)._curPosIndex),
            < 9 => AnyLand(),
            _ => AnyGoal(),
        };
        Drag($"item {item._data.ID} on {item._curPosIndex}", PointOf(item._curPosIndex), goal);
    }

    private void TouchBubble()
    {
        List<Vector2> points =
            [.. Player.Bubbles.Select(static bubble => Camera.Main.WorldToScreen(bubble.GetCenterPosition())).Where(IsOnScreen)];
        if (points.Count == 0)
            TapItem();
        else if (Chance(0.7))
            Tap("a bubble", OneOf(points));
        else
            Drag("a bubble", OneOf(points), AnyGoal());
    }

    /// <summary>Brings open land back into view, as the game's own guides do.</summary>
    private void LookAtLand()
    {
        if (!IsFreePlay || Player.IsPressing
            || BlockHelper.Instance._blocks.FindAll(static block => IsOpen(block._curPosIndex)) is not [_, ..] land)
        {
            DragAnywhere();
            return;
        }

        GridPos grid = OneOf(land)._curPosIndex;
        Note($"look at {grid}");
        BlockHelper.FocusCameraOn(Map.GetPositionByPosIndex(grid));
        Player.WaitFrames(OneOf(1, 40));
    }

    /// <summary>Random play earns little, so rewards keep it supplied with every kind of item.</summary>
    private void ReceiveItems()
    {
        if (!IsFreePlay || !Map.IsOwnMap)
        {
            Pause();
            return;
        }

        int id = GrownSave.AnyKind(_dice);
        Note($"receive item {id}");
        GrownSave.Give(id, Map.GetPosIndexOfCameraCenterPosition());
        Player.WaitFrames();
    }
}
