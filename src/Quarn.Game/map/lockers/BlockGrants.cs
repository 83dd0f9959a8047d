/// <summary>Land blocks that are given to the player outright, by an opened area, a pay box, a reward or the shop.</summary>
public static class BlockGrants
{
    private const float IconScale = 0.55f;
    private const float IconSpacing = 2;
    private const float PixelsPerSecond = 3 * 1500;
    private const float PulseAt = 0.65f;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.2f;

    /// <summary>Puts blocks in the bag of the map on screen.</summary>
    public static void AddToBag(int blockID, int count) => AddToBag(MapHelper.Instance.SavedMap, blockID, count);

    public static void AddToBag(SaveGameMapData save, int blockID, int count, JObject? eventArgs = null)
    {
        save.curBlockNumsInBag[blockID] = save.curBlockNumsInBag.GetValueOrDefault(blockID) + count;
        save.curBlockTotalNum += count;
        Defs.CustomEventType.BlockNumModify.Dispatch(eventArgs);
        UIHelper.Instance.RefreshAndCheckUnlockConditionsMatching(Defs.GoodsType.Block);
        GoodsMapHelper.Instance.SetGoodsHasNewOnMap(blockID);
    }

    public static void Report(int blockID, int count, Defs.CurrencyAddSourceType source) =>
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Shopblock_ID",
            new() { ["BlockGet_Way"] = (int)source, ["ShopGet_ID"] = blockID, ["ShopNumber_Get"] = count });

    /// <summary>Flies one of a row of blocks from a place on the map to the building button, which pulses.</summary>
    public static void FlyToBag(int blockID, Vector2 from, int placeInRow)
    {
        RectNode bag = UIHelper.Instance.PlaceOf("MakingMainUI");
        if (Funcs.GetGoodsIconByType(Defs.GoodsType.Block, blockID) is not { } art)
            return;
        RectNode icon = new RectNode("FlyingBlock", bag.Parent) { LocalScale = new Vector2(IconScale) }
            .With(new Image { Sprite = art }).Sized(art.Size.X, art.Size.Y).With(new LayoutItem { Ignored = true });
        icon.Position = MapHelper.Instance._mainCamera.WorldTo(Camera.Ui, from) + new Vector2(IconSpacing * placeInRow, 0);
        Vector2 goal = bag.LocalPosition;
        float seconds = Vector2.Distance(goal, icon.LocalPosition) / PixelsPerSecond;
        Tweens.Sequence()
            .Append(icon.TweenLocalPositionX(goal.X, seconds).WithEase(Ease.OutCubic))
            .Join(icon.TweenLocalPositionY(goal.Y, seconds).WithEase(Ease.InOutCubic))
            .Join(icon.TweenScale(0, seconds).WithEase(Ease.InOutCubic))
            .OnComplete(() => icon.DestroyLater());
        Node bagIcon = bag.FindDescendant("Icon") ?? bag;
        Tweens.Sequence()
            .Wait(seconds * PulseAt)
            .Append(bagIcon.TweenScale(PulseScale, PulseSeconds))
            .Append(bagIcon.TweenScale(1, PulseSeconds));
    }
}
