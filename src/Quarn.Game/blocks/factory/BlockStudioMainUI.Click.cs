public sealed partial class BlockStudioMainUI
{
    /// <summary>Opens the factory on grey land. With none to fill, it shows the player the way to more.</summary>
    public void OnBlockStudioButtonClicked()
    {
        Sfx.ClickButton.Play();
        // The filling tip, the bubble selection and the item selection are all dropped first,
        // whichever way the click goes on.
        UIHelper.Instance.HideBlockFillingTip();
        BubbleHelper.Instance.OnBubbleUnselected();
        CellHelper.Instance.OnCellUnselected(null, true);

        BlockHelper blocks = BlockHelper.Instance;
        if (blocks.GetCurUnlockedAndUnactivedUnFillingBlock(null) is { } grey)
        {
            blocks.OpenFactoryOn(grey);
            return;
        }

        // Null both when no area is left to unlock and when the next one has no living condition
        // board.
        UnlockCondition? board = BlockHelper.GetNextLockerArea() is { } next
            ? UIHelper.Instance._curUnlockConditions.GetValueOrDefault(next.ID).OrNull()
            : null;
        // The order sets the priority: a board whose conditions are met, then a block still
        // filling, then the shop when blocks are too few, and last the board itself. With neither
        // a board nor a filling block, the click does nothing more.
        if (board is { _matchUnlockConditions: true })
            GuideToBoard(board);
        else if (blocks.GetCurUnlockedAndUnactivedFillingBlock() is { } filling)
            blocks.GuideToBlock(filling);
        else if (board != null && !blocks.IsCurBlocksNumEnoughToUnlockNextLockerArea())
            OfferShop();
        else if (board != null)
            GuideToBoard(board);
    }

    private static void GuideToBoard(UnlockCondition board)
    {
        BlockHelper.FocusCameraOn(board.Node.Position);
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NO_UNLOCKED_UNACTIVED_UNFILLING_BLOCK"));
    }

    /// <summary>
    /// The callback is set on the dialog that ShowDialog returns, so it is attached after the
    /// dialog is shown and runs only when the player answers yes.
    /// </summary>
    private static void OfferShop() => ViewManager.Instance.ShowDialog<AlertDialog>(JsonArgs.Of(
        ("contentText", Funcs.GetLang("LANG_BLOCK_NUM_NOT_ENOUGH_TO_GOTO_SHOP")),
        ("isSingleButton", true),
        ("yesButtonText", Funcs.GetLang("LANG_OK")),
        ("ButtonStyle", 0),
        ("needCloseAni", true),
        ("showCloseButton", true)))._yesButtonCallback = static _ => OpenShop();

    private static void OpenShop()
    {
        ShopHelper.Instance._shopTabCurClickIndex = (int)Defs.ShopType.Block;
        ShopHelper.Instance.ShowShopLayer(JsonArgs.Of(
            ("OpenType", (int)Defs.ShopOpenUiType.BlockStudio),
            ("ShowTab", new JArray((int)Defs.ShopType.Block, (int)Defs.ShopType.Iap))));
    }
}
