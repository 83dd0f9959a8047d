/// <summary>Sells a locked area for real money, in either of two layouts. It takes "dataID", the area.</summary>
public abstract class AreaOfferDialog : Dialog
{
    protected const string HostPicture = "pics/kl_role";

    protected TableLockerData _data = null!;
    /// <summary>
    /// Frame binds the title and the price, Description binds the text, and each layout binds its
    /// own _viewPic. InitView writes to all four, so a layout must build every one of them.
    /// </summary>
    protected Label _titleDesc = null!;
    protected Label _priceDesc = null!;
    protected Label _descText = null!;
    protected Image _viewPic = null!;

    /// <summary>
    /// An area id without a row throws here. The other methods read _data, so this has to run
    /// before them.
    /// </summary>
    public override void InitData() =>
        _data = TableManager.Instance.GetArrayDatasGroup<TableLockerData>()[_jsonArgs.Int("dataID")];

    public override void InitView()
    {
        base.InitView();
        _titleDesc.Say(_data.NameLangkey);
        // The position counts in the ConsumableEx list, the same one that Checkout.Sell takes for
        // the UnlockArea source. A position outside it shows a price of 0.
        _priceDesc.Text = Checkout.PriceText(isIAPShop: false, _data.ProductIndex);
        // The text keys count from 1 and the products from 0, so product 0 reads
        // LANG_SPECIALLOCKER_DESC_1.
        _descText.Say($"LANG_SPECIALLOCKER_DESC_{_data.ProductIndex + 1}");
        _viewPic.Sprite = Art.Get(_data.ViewPic);
    }

    public override void InitOver()
    {
        const string viewEvent = "ExclusiveLand_PageView";
        base.InitOver();
        DotManager.Instance.SendTrackEvt(
            GDefs.TrackType.AF | GDefs.TrackType.TGA, viewEvent, new() { ["ExclusiveLand_ID"] = _data.ProductIndex });
        DotManager.Instance.SendCrashReportAnalyticsEvt(viewEvent);
    }

    public void OnPurchaseButtonClicked()
    {
        Sfx.ClickButton.Play();
        // No callback is given for an unpaid order, so after a failure the offer stays open and
        // can be tried again.
        Checkout.Sell(Defs.IAPDataSourcesUiType.UnlockArea, _data.ID, _data.ProductIndex, OnPaid);
    }

    /// <summary>The frame, title and buttons that both layouts have, around the given scene.</summary>
    protected RectNode Frame(params ReadOnlySpan<Node> scene) => Theme.Dialog(this, 820, 600,
        Ui.Picture("Backdrop", "shop/buy-backdrop").CenteredAt(Anchor.Top, 0, -250).Holding(scene),
        Theme.Title(width: 440).Bind(out _titleDesc),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Button("PayButton", Tone.Green, "", OnPurchaseButtonClicked, 280, 76)
            .CenteredAt(Anchor.Bottom, 0, 92).Bind(out _priceDesc));

    protected RectNode Description() => Theme.Text("DescText", "", 21).Fill(new Insets(16, 12)).Bind(out _descText);

    private void OnPaid(JObject result)
    {
        // The area is granted before the check that the dialog is alive, because the store may
        // answer after the player has closed it.
        UnlockIAPDialog.UnlockArea(_data.ID, _data.ProductIndex, result.Text("transactionID"), isRepair: false);
        if (this.IsAlive())
            ShowDisappearAni();
    }
}
