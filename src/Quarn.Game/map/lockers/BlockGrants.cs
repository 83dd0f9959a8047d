/// <summary>Land blocks that are given to the player outright, by an opened area, a pay box, a reward or the shop.</summary>
public static class BlockGrants
{
    private const float IconSpacing = 2;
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
        float delay = BlockFlight.Start(art, from, bag, startShift: new Vector2(IconSpacing * placeInRow, 0));
        Node bagIcon = bag.FindDescendant("Icon") ?? bag;
        Tweens.Sequence()
            .Wait(delay)
            .Append(bagIcon.TweenScale(PulseScale, PulseSeconds))
            .Append(bagIcon.TweenScale(1, PulseSeconds));
    }
}
