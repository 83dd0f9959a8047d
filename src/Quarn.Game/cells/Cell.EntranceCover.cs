// An entrance leaves the grids behind it free, so an item may come to stand where its drawing would hide the item almost
// whole. Such an item is drawn over the entrance instead, where the player still sees it and can press it.
public sealed partial class Cell
{
    /// <summary>Over the entrances, which stand among the items at order 0, and under a dragged item's raise above it.</summary>
    private const int OverEntrancesOrder = 1;

    /// <summary>Stands where an entrance would hide most of it, and is drawn over it.</summary>
    public bool _isDrawnOverEntrances { get; private set; }

    /// <summary>Looks again at where the item rests: as it settles, and when an entrance appears.</summary>
    public void RefreshEntranceCover()
    {
        bool hidden = false;
        if (Node.Parent is { } parent)
        {
            Vector2 rest = MapHelper.Instance.GetPositionByPosIndex(_curPosIndex);
            Rect ink = _rootCollider.LocalInk.Offset(rest + _rootDefaultPosition).Transform(parent.World);
            float restY = Vector2.Transform(rest, parent.World).Y;
            foreach (Entrance entrance in EntranceHelper.Instance._entrances)
                hidden |= entrance.HidesMostOf(ink, restY);
        }

        if (hidden == _isDrawnOverEntrances)
            return;
        _isDrawnOverEntrances = hidden;
        SetSortingOrder(_rootSpriteRendererDefaultSortingOrder, _rootFigureDefaultSortingOrder);
    }
}
