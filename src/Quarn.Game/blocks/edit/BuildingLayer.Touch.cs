// Taking a block out of the bar: a drag carries it onto the map, a tap puts it near the middle of the view.
public sealed partial class BuildingLayer
{
    /// <summary>
    /// Measured between finger positions in the UI camera's world, not in pixels.
    /// </summary>
    private const float DragThreshold = 0.08f;
    private const float PopSeconds = 0.1f;
    private const string PopID = nameof(Defs.CustomTweenType.BlockBuildingDragFromUIAction);

    private const int NoIndex = -1;

    private Vector2 _curBlockFloatImageInitialPos;
    private Vector2 _curBlockFloatImageInitialScale;

    // The item, on the page in view, that the block in hand was taken from.
    private int _curIndex = NoIndex;
    /// <summary>
    /// Once set it stays so until the touch is cleaned up, so a finger that returns to its start
    /// still ends a drag, not a tap.
    /// </summary>
    private bool _isCurBlockFloatImageMoved;

    // False from a two-finger lift until no finger is left.
    private bool _refreshOperationOnUI = true;

    /// <summary>The icon under the finger while a block is being taken.</summary>
    public Node? _curBlockFloatImage { get; private set; }

    private static void BuyBlock(TableShopData row)
    {
        // A negative currency marks a block that the shop does not sell. The item shows its note
        // instead of the shop button by the same rule.
        if (row.ItemCurrencyID < 0)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_TIME_ACTIVITY_BLOCK_SOHP_DESC_1"));
            return;
        }

        ShopHelper.Instance._shopTabCurClickIndex = (int)Defs.ShopType.Block;
        ShopHelper.Instance.ShowShopLayer(JsonArgs.Of(
            ("OpenType", (int)Defs.ShopOpenUiType.Buildlayer),
            ("ShowTab", new JArray((int)Defs.ShopType.Block, (int)Defs.ShopType.Iap)),
            ("ItemId", row.GoodsID)));
    }

    private static void PlaceNearViewCenter(int blockID)
    {
        // Sent before the checks, so listeners hear of the tap even when no block is placed.
        Defs.CustomEventType.BuildingSysQuickClickBlockUIEvent.Dispatch(JsonArgs.Of(("blockID", blockID)));
        if (TutorialHelper.Instance.GetCurTutorialStateByType(Defs.TutorialType.TutorialBuildingMove))
            return;
        GridPos plot = Blocks.GetNoneBlockPosIndexNearCameraCenterPosition();
        if (plot == MapHelper.NoGrid)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_BUILDING_OCCUPY_CANT_PLACE"));
            return;
        }

        // Placing at once takes the block through the place state, which counts it out of the
        // bag's copy and enters it on the grid.
        Blocks.CreateBlock(blockID, plot.X, plot.Y, autoPlaceInEdit: true);
        Blocks.SettleBuildingTile(plot);
    }

    /// <summary>
    /// The first call over the map creates the block and lifts it, and later ones move it. The grid
    /// is stored first because OnBlockDraging hands it to the block as its target. The floating
    /// icon must exist by then: it tells the drag state that the block is new, so that it is not
    /// counted into the bag a second time.
    /// </summary>
    private static void CarryOverMap(Gesture gesture, int blockID)
    {
        GridPos grid = BlockHelper.GridUnder(gesture);
        Blocks._blockDragingPosIndex = grid;
        if (Blocks._blockSelected == null)
        {
            Blocks.CreateBlock(blockID, grid.X, grid.Y, autoPlaceInEdit: false);
            Blocks.OnBlockDragSelected(gesture, nameof(Block));
        }

        Blocks.OnBlockDraging(gesture);
    }

    /// <summary>
    /// The block's node is active only if the finger was last over the map. Otherwise it was
    /// brought back to the bar and is deleted. The bag needs no refund, as only placing takes from
    /// it.
    /// </summary>
    private static void FinishBlock(Gesture gesture)
    {
        if (Blocks._blockSelected is not { } block)
            return;
        if (block.Node.Active)
            Blocks.OnBlockTouchUp(gesture);
        else
            Blocks.DeleteBlock(block);
    }

    private static BlockBarItem? ItemOf(Gesture gesture) => gesture.PickedUi.OrNull()?.GetInAncestors<BlockBarItem>();

    private void OnUITouchOverCallback(Gesture gesture)
    {
        if (IsTurningPage || !_refreshOperationOnUI || gesture.Fingers != 1)
            return;
        // A touch on a part of the item that is picked by itself, such as its shop button, lifts
        // nothing, so letting go there leads to the shop.
        if (ItemOf(gesture) is not { } item || gesture.PickedUi != item.Node)
            return;
        // While recycling is on, OnBlockDraging returns at once and the new block would not follow
        // the finger.
        if (Blocks._isRecycling)
            OnRecycleButtonClicked();
        (int page, int index) = item.Place;
        int blockID = _datas[page][index].GoodsID;
        // With none in the bag no icon is lifted, and the missing icon is what makes the release
        // open the shop.
        if (Blocks.CountInEditBag(blockID) < 1)
            return;

        Vector2 finger = UIHelper.Instance._uiCamera.ScreenToWorld(gesture.Position);
        Node icon = _curBlockFloatImage ??= LiftIcon(item, index, finger);
        bool isOverMap = gesture.Position.Y > BarHeight;
        icon.Position = finger;
        // Icon and block take turns: above the bar the block shows, and over the bar the icon
        // does.
        icon.Active = !isOverMap;
        _isCurBlockFloatImageMoved |= Vector2.Distance(finger, _curBlockFloatImageInitialPos) >= DragThreshold;
        Blocks.ShowFreePlots(_isCurBlockFloatImageMoved);
        if (isOverMap)
            CarryOverMap(gesture, blockID);
        else if (_isCurBlockFloatImageMoved)
            GestureHelper.Instance.CameraMoveOnScreenBorder(gesture);
        Blocks._blockSelected?.Node.Active = isOverMap;
    }

    private Node LiftIcon(BlockBarItem item, int index, Vector2 finger)
    {
        Sfx.ClickBlockUI.Play();
        _curIndex = index;
        _curBlockFloatImageInitialPos = finger;
        _curBlockFloatImageInitialScale = item.Icon.LocalScale;
        // A copy, so that the item in the bar keeps its own icon.
        Node icon = item.Icon.Clone(Panel);
        icon.LocalScale = Vector2.Zero;
        Tweens.Kill(PopID);
        icon.TweenScale(_curBlockFloatImageInitialScale, PopSeconds).WithEase(Ease.OutBack).WithId(PopID);
        return icon;
    }

    private void OnUITouchUpCallback(Gesture gesture)
    {
        Blocks.ShowFreePlots(false);
        if (IsTurningPage || !_refreshOperationOnUI || ItemOf(gesture) is not { } item)
            return;
        bool hadTwoFingers = gesture.Fingers == 2;
        // The order decides. A drag or a second finger finishes the block, if there is one. A
        // lifted icon that has not moved is a tap, which places a block. With no icon, nothing was
        // in the bag and the shop opens, except in a tutorial.
        if (hadTwoFingers || _isCurBlockFloatImageMoved || Blocks._blockSelected != null)
            FinishBlock(gesture);
        else if (_curBlockFloatImage != null)
            PlaceNearViewCenter(_datas[_curPageIndex][_curIndex].GoodsID);
        else if (!TutorialHelper.Instance._isTutorialMode)
            BuyBlock(item.Row);
        CleanChache();
        // After a two-finger lift the finger that remains must not start a new take. Proc lifts
        // the ban once no finger touches the screen.
        _refreshOperationOnUI = !hadTwoFingers;
    }

    /// <summary>
    /// Must come after the block has been finished or deleted, because it only forgets the block.
    /// Dropping the icon also ends IsTakingFromBar, on which that finishing may depend.
    /// </summary>
    private void CleanChache()
    {
        Blocks._blockSelected = null;
        Blocks._blockDragingPosIndex = null;
        _curBlockFloatImage?.DestroyLater();
        _curBlockFloatImage = null;
        _curBlockFloatImageInitialPos = _curBlockFloatImageInitialScale = Vector2.Zero;
        _curIndex = NoIndex;
        _isCurBlockFloatImageMoved = false;
    }
}
