using static Defs;

/// <summary>Where on the HUD each kind of gain flies to. Null where the map on screen has no such place.</summary>
public static class FlyTargets
{
    /// <summary>What is in flight passes over the HUD and the dialog that it came from.</summary>
    public const int SortingOrder = (int)UISortOrder.AlertDialogOrder;

    private static HomeMapType Shown => MapHelper.Instance._homeMapType;

    public static Node? Of(CurrencyType kind) => kind switch
    {
        CurrencyType.Coin or CurrencyType.Diamond =>
            Icon($"{kind}MainUI", Shown is HomeMapType.Explore or HomeMapType.Activity ? Shown : HomeMapType.Own),
        CurrencyType.GatherPower when Shown == HomeMapType.Own => Icon("GatherPowerMainUI"),
        CurrencyType.ExplorePower when Shown == HomeMapType.Own => Icon("ExploreMainUI"),
        CurrencyType.Prosperity => Stage.Find("ProsperityButton"),
        _ => null,
    };

    public static Node? Of(ElementType kind) => kind switch
    {
        ElementType.Coin or ElementType.Diamond or ElementType.Wood =>
            Icon($"{kind}MainUI", Shown == HomeMapType.Friend ? HomeMapType.Own : Shown),
        ElementType.Sand => Icon("SandMainUI", Shown == HomeMapType.Activity ? Shown : HomeMapType.Own),
        ElementType.Magic when MapHelper.Instance.IsSavedMap => Icon("MagicMainUI"),
        ElementType.ActivityScoreFly when Shown == HomeMapType.Activity => Icon("TimeActivityScoreMainUI", Shown),
        ElementType.Worker when Shown == HomeMapType.Activity => Icon("WorkerMainUI", Shown),
        ElementType.Stock when Shown == HomeMapType.Own => UIHelper.Instance.PlaceOf("OrderMainUI"),
        ElementType.Block => UIHelper.Instance._headerMainUI._blockIconImage.Node,
        ElementType.BlockStudioTime => UIHelper.Instance.PlaceOf("BlockStudioMainUI"),
        _ => null,
    };

    // A panel's child "Icon", or else its place.
    private static Node? Icon(string panelName, HomeMapType hud = HomeMapType.Own)
    {
        Node? panel = UIHelper.Existing?._mapRootObjs[(int)hud].FindDescendant(panelName);
        return panel?.Find("Icon") ?? panel;
    }
}
