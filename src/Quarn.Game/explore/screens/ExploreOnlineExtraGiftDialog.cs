/*
 * Offers the extra good that a gathered cell's table row names. InitData reads the row into the
 * reward's type, id and way, and InitView shows the button for that way. A free gift is granted by
 * OnGetButtonClicked, a video's by OnVideoClosed and a paid one by BuyIAPSuccess; all three call
 * Grant and then ShowGoodsToBag, which starts the flight and closes the dialog. _isGranted holds
 * the gift to one grant, and _isInClose holds the closing and its callback to one run through the
 * close button's handler.
 */
using static Defs;

/// <summary>
/// A lucky gather's extra gift: one good for the visit's bag, taken for free, for a video, or as a product. Taking it flies
/// it into the HUD's bag; closing without it forfeits it.
/// </summary>
public sealed partial class ExploreOnlineExtraGiftDialog : Dialog
{
    private const string OrderIndexField = "IAPExIndex";
    private const float WordsDelay = 0.5f;
    private const int VideoLocation = 2;
    /// <summary>
    /// The order ID for which BuyIAPSuccess saves the purchase but reports no payment.
    /// </summary>
    private const string NoOrder = "-1";

    private Image _iconImage = null!;
    private RectNode _buyButton = null!;
    private Label _buyText = null!;
    private RectNode _RVButton = null!;
    private Label _RVText = null!;
    private Label _rewardText = null!;
    private Label _titleText = null!;
    /// <summary>
    /// Invoked with null as soon as closing begins, before the disappearing animation, whether or
    /// not the gift was taken.
    /// </summary>
    private GDefs.CallbackWithJObject? _closeCallback;
    private int _gatherCellID;
    private ExploreGatherExtraGoodType _rewardType = ExploreGatherExtraGoodType.None;
    private int _rewardID;
    private ExploreGatherExtraGetType _rewardGetWay = ExploreGatherExtraGetType.None;
    /// <summary>
    /// Position in the product list, or -1 while there is none. InitView may also store a number
    /// beyond the list, so its users test both ends.
    /// </summary>
    private int _IAPIndex = -1;
    private bool _isInClose;
    private bool _inPlayVideo;
    private bool _isGranted;
    private bool _listensForVideos;
    private float _worldX;
    private float _worldY;

    public int _gatherCell => _gatherCellID;

    public ExploreGatherExtraGetType _getWay => _rewardGetWay;

    public override void InitData()
    {
        base.InitData();
        _gatherCellID = _jsonArgs.Int("cellID");
        _worldX = _jsonArgs.Float("worldX");
        _worldY = _jsonArgs.Float("worldY");
        // The row needs at least four numbers, and the first is skipped: {9, 1, 305, 2} gives type
        // 1, ID 305 and way 2. A missing row or a shorter list leaves the type and the way at
        // None.
        if (TableManager.Instance.GetArrayData<TableCellData>(_gatherCellID)?.ExploreGatherExtraGoods is [_, int type, int id, int way, ..])
            (_rewardType, _rewardID, _rewardGetWay) = ((ExploreGatherExtraGoodType)type, id, (ExploreGatherExtraGetType)way);
        // Asked for before InitView checks readiness, to give the video time to load. This happens
        // for every way of taking the gift.
        SDKManager.Instance.RequestRewardVideoAd();
    }

    public override void InitView()
    {
        base.InitView();
        _rewardText.Say("LANG_EXPLORE_EXTRA_CONGRATULATION");
        _titleText.Say("LANG_EXPLORE_EXTRA_CONGRATULATION_TITLE");
        // For any other type the icon and the buttons stay as Layout made them.
        if (_rewardType != ExploreGatherExtraGoodType.Cell)
            return;

        _iconImage.Sprite = Funcs.GetGoodsIconByType(GoodsType.Cell, _rewardID);
        // Both go off first, so that the switch leaves exactly one showing.
        _buyButton.Active = _RVButton.Active = false;
        switch (_rewardGetWay)
        {
            case ExploreGatherExtraGetType.ImmediateGet:
                _buyButton.Active = true;
                _buyText.Say("LANG_IMMEDIATE_GET");
                break;
            case ExploreGatherExtraGetType.IAP:
                _buyButton.Active = true;
                // Looked up in the row of the gift itself, not of the cell that was gathered.
                _IAPIndex = OrderIndexOf(_rewardID);
                if (_IAPIndex < 0 || _IAPIndex >= Checkout.Products(false).Count)
                    Log.Warning($"ERROR, IAPIndex <0, ExploreExtraGiftDialog cellid = {_rewardID}");
                else
                    _buyText.Text = Checkout.PriceText(false, _IAPIndex);
                break;
            // Any way but the two above gets the video button, grey while no video is ready.
            default:
                _RVButton.Active = true;
                _RVText.Say("LANG_IMMEDIATE_GET");
                SetRVButtonGreyState(!SDKManager.Instance.IsRewardVideoAdReady());
                break;
        }
    }

    public override void InitOver()
    {
        base.InitOver();
        // The other ways have no video button to keep up to date, and the flag prevents a second
        // subscription.
        if (_rewardGetWay != ExploreGatherExtraGetType.RewardVideo || _listensForVideos)
            return;
        _listensForVideos = true;
        this.Listen(GDefs.EventType.RewardVideoCacheChanged, OnRewardVideoCacheChanged);
    }

    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        GFuncs.SLog("ExploreExtraGiftDialog OnDestroy");
        if (_listensForVideos)
            GDefs.EventType.RewardVideoCacheChanged.RemoveListener(OnRewardVideoCacheChanged);
        _listensForVideos = false;
    }

    public void SetCloseCallbackFunc(GDefs.CallbackWithJObject? callback) => _closeCallback = callback;

    public int GetExchangeID() => _rewardID;

    public void OnGetButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (IsClosing)
            return;
        _buyButton.Require<Button>().Interactable = false;
        // Only a free gift is granted on the click; a paid one arrives through BuyIAPSuccess.
        if (_rewardGetWay != ExploreGatherExtraGetType.ImmediateGet)
            return;
        Grant();
        ShowGoodsToBag();
    }

    public void OnRewardVideoButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_inPlayVideo || IsClosing)
            return;
        // Blocks a second video while one is up. It is cleared by the callback passed below or by
        // an end without reward; after a reward it stays set, because the dialog is closing.
        _inPlayVideo = true;
        SDKManager.Instance.ShowRewardVideoAd(JsonArgs.Of(("Location", VideoLocation)), () => _inPlayVideo = false, OnVideoClosed);
    }

    public void OnDialogCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_isInClose)
            return;
        // Set before the callback, so that a callback which closes the dialog again returns at the
        // guard.
        _isInClose = true;
        _closeCallback?.Invoke(null);
        ShowDisappearAni();
    }

    /// <summary>The gift flies from the gathered item into the HUD's bag, and the dialog closes.</summary>
    public void ShowGoodsToBag()
    {
        // The flight belongs to the main UI and not to this dialog, so it goes on after the dialog
        // has gone.
        UIHelper.Instance._exploreOnlineMainUI.ShowGoodsGatheredToBag(_rewardID, new Vector2(_worldX, _worldY));
        OnDialogCloseButtonClicked();
    }

    /// <summary>The game's side of a paid order for the gift.</summary>
    public void BuyIAPSuccess(string orderID)
    {
        Sfx.PurchaseSuccess.Play();
        // Grant is reached for a cell only, and the success words appear only if this call is the
        // one that granted it.
        if (_rewardType == ExploreGatherExtraGoodType.Cell && Grant())
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_IAP_BUY_SUCCESS"), WordsDelay);
        ShowGoodsToBag();
        // Without a valid product there is nothing to save or report, though the gift has already
        // been granted by then.
        if (_IAPIndex < 0 || _IAPIndex >= Checkout.Products(false).Count)
            return;
        IAPShopHelper.Instance.SavePurchaseData(false, _IAPIndex, false);
        if (orderID != NoOrder)
            IAPShopHelper.Instance.ReportPayment(IAPDataSourcesUiType.ExploreExtraGift, _rewardID, _IAPIndex, orderID, false);
    }

    public void SendPurchaseFailDotData(int failType, int productIndex) => IAPShopHelper.Instance.SendPurchaseFailData(
        false, productIndex, failType, (int)IAPDataSourcesUiType.ExploreExtraGift, 0, "");

    public void OnRewardVideoCacheChanged(CEvent evt)
    {
        // A hidden video button needs no colour. A true cacheState means that a video is ready, so
        // the grey goes.
        if (evt._jsonArgs != null && _RVButton.Active)
            SetRVButtonGreyState(!evt._jsonArgs.Bool("cacheState"));
    }

    public void SetRVButtonGreyState(bool grey)
    {
        _RVButton.Require<ButtonEx>().SetGrey(grey);
        Funcs.SetGreenButtonTextGreyColor(_RVText, grey);
    }

    // A cell row that names no product is not for sale.
    private static int OrderIndexOf(int cellID)
    {
        TableCellData? row = TableManager.Instance.GetArrayData<TableCellData>(cellID);
        try
        {
            // A missing row and a lookup that throws ArgumentException both come out as -1, which
            // the range tests of the callers reject.
            return row?.GetPropertyValue<int>(OrderIndexField) ?? -1;
        }
        catch (ArgumentException)
        {
            return -1;
        }
    }

    // Whichever way the gift is taken, it goes into the bag once.
    private bool Grant()
    {
        if (_isGranted)
            return false;
        // Set before the goods are added, so that a call made during the adding grants nothing
        // more.
        _isGranted = true;
        // The same _gatherRate decides how many icons ShowGoodsGatheredToBag flies for the gift.
        ExploreOnlineHelper.Instance.AddExploreGatherGoods(
            (int)_rewardType, _rewardID, ExploreOnlineHelper.Instance._gatherRate, true);
        return true;
    }

    private void OnVideoClosed(bool isRewarded)
    {
        // A video that was broken off, or that ends when the dialog is already closing, grants
        // nothing.
        if (!isRewarded || IsClosing)
        {
            _inPlayVideo = false;
            return;
        }

        // Granted before ShowGoodsToBag, which starts to close the dialog.
        Grant();
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_EXPLORE_VIDEO_REWARD"), WordsDelay);
        IAPShopHelper.Instance.SaveFirstRewardVideoTime();
        ShowGoodsToBag();
        DotEvtHelper.Instance.SendEvtRewardVideoPlayOver();
    }
}
