/*
 * Aims random play at items, bubbles, land and entrances, and changes what the player owns. The
 * tapping and dragging actions pick a target from the game's lists, turn its place into a screen
 * point and hand that to Tap or Drag; with no target in view they fall back on a blinder action.
 * Actions that move the camera or give goods first need free play, and the camera movers also a
 * released button. Choices draw from the run's one dice, so adding, dropping or reordering a draw
 * changes what a seed replays.
 */
namespace Quarn.Tools;

// Actions that are aimed at things on the map, since blind ones would seldom merge anything.
internal sealed partial class SoakRun
{
    private static CellHelper Cells => CellHelper.Instance;

    /// <summary>The own map is in free play, with nothing over it.</summary>
    private bool IsFreePlay => HasMap && Harness.Player.IsMapTouchable && !IsMapCovered
        && !Player.IsGuided && !TutorialHelper.Instance.IsInTutorial();

    /// <summary>
    /// Holds only for the camera's present place, so it must be worked out again after the camera
    /// moves.
    /// </summary>
    private static Vector2 PointOf(GridPos grid) => Camera.Main.WorldToScreen(Map.GetPositionByPosIndex(grid));

    private static bool IsOpen(GridPos grid) => Map.IsAttributeExist(grid, Defs.MapAttri.Unlocked);

    private static List<Cell> ItemsInView() =>
        Cells._cells.FindAll(static cell => IsOpen(cell._curPosIndex) && IsOnScreen(PointOf(cell._curPosIndex)));

    private Vector2 AnyLand()
    {
        // One of three tests is drawn evenly: any block, an open one, or one with a grey state. If
        // no block in view passes, the aim is any point on the screen.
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

        // About one tap in seven is narrowed to roles, if one is in view; otherwise the list stays
        // whole.
        if (Chance(0.15) && items.FindAll(static cell => cell.IsRole) is [_, ..] roles)
            items = roles;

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
        // With a like item in view, rolls 0 to 5 aim at it, six times in ten. Without one they
        // fall through to the next arm, so a roll of 3 then aims at any item in view, which may be
        // the dragged one itself.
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
        // The button may still be down from a drag that held on; DragAnywhere lets go of it first.
        if (!IsFreePlay || Player.IsPressing
            || BlockHelper.Instance._blocks.FindAll(static block => IsOpen(block._curPosIndex)) is not [_, ..] land)
        {
            DragAnywhere();
            return;
        }

        LookAt(OneOf(land)._curPosIndex, OneOf(1, 40));
    }

    private void LookAt(GridPos grid, int frames)
    {
        Note($"look at {grid}");
        BlockHelper.FocusCameraOn(Map.GetPositionByPosIndex(grid));
        Player.WaitFrames(frames);
    }

    private void VisitEntrance()
    {
        if (!IsFreePlay || Player.IsPressing || EntranceHelper.Instance._entrances is not [_, ..] entrances)
        {
            TapLand();
            return;
        }

        Entrance entrance = OneOf(entrances);
        LookAt(entrance._curPosIndex, frames: 60);
        // The camera has moved since the entrance was picked, so its point is computed afresh, and
        // may still lie off the screen.
        if (IsOnScreen(PointOf(entrance._curPosIndex)))
            Tap($"the entrance {entrance.Kind}", PointOf(entrance._curPosIndex));
    }

    /// <summary>Makes the player poor or rich in one currency, so that every price is met both ways.</summary>
    private void ChangeFortune()
    {
        if (!IsFreePlay)
        {
            Pause();
            return;
        }

        (Defs.CurrencyType kind, int amount) = (OneOf(GrownSave.Purse), OneOf(0, 3, 40, GrownSave.Riches));
        Note($"have {amount} of {kind}");
        CurrencyHelper.Instance.SetCurrencyNum(kind, amount);
    }

    /// <summary>Random play earns little, so rewards keep it supplied with every kind of item.</summary>
    private void ReceiveItems()
    {
        if (!IsFreePlay || !Map.IsOwnMap)
        {
            Pause();
            return;
        }

        // The length test is what lets the first condition be read below. Drawing from cells
        // rather than kinds makes an item with many copies on the map likelier.
        if (Chance(0.1) && Cells._cells.FindAll(static cell => cell._data.CloneConditions.Length > 0) is [_, ..] cloneable)
        {
            TableCellData kind = OneOf(cloneable)._data;
            Note($"be offered a clone of item {kind.ID}");
            (int column, int row) = Map.GetPosIndexOfCameraCenterPosition();
            Player.PutCloneOffer((column, row), kind.ID, kind.CloneConditions[0][0]);
            return;
        }

        int id = GrownSave.AnyKind(_dice);
        Note($"receive item {id}");
        GrownSave.Give(id, Map.GetPosIndexOfCameraCenterPosition());
        Player.WaitFrames();
    }
}
