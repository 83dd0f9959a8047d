/*
 * Runs one row of the factory's list, through which a group of grey land gets its blocks, from
 * free stock or for currency. Create builds the row and shows its face; after that Proc must be
 * called repeatedly to keep a free row's stock and countdown current, while currency news reprices
 * a paid one. A press hands the row to the callback given to Create, and OnCreateButtonClicked
 * pays, starts the fill and moves on to other land. Stock and creation counts live in the saved
 * factory data shared with BlockHelper; the row remembers only what it last showed.
 */
using Lesson = Defs.TutorialType;

/// <summary>The factory's offer of one block type: from stock if the type is free, otherwise at a rising price.</summary>
public sealed partial class BlockStudioFactoryItem : Component
{
    private const float PulseSeconds = 0.5f;
    private const float PulseSmall = 0.8f;
    private const float PulseLarge = 1.2f;
    private const float GainFromY = 40;
    private const float GainToY = 100;
    private const float GainSeconds = 1;

    private readonly int _blockID;
    private readonly TableBlockData _blockData;
    /// <summary>
    /// Blocks needed for the whole group: the amount taken from stock, or the factor on a paid
    /// type's unit price.
    /// </summary>
    private readonly int _blockNum;

    private RectNode _createButton = null!;
    private Node _freeBlockFrameImage = null!;
    private Node _currencyBlockFrameImage = null!;
    private Node _blockIconImage = null!;
    private Label _needBlockNumText = null!;
    private RectNode _addValueText = null!;
    private Node _blockTotalNumBg = null!;
    private Label _blockTotalNumText = null!;
    private Node _blockCreatingLeftTimeBg = null!;
    private Node _blockCreatingLeftTimeIconImage = null!;
    private Countdown _blockCreatingLeftTimeText = null!;
    private Label _blockCreatingMaxWordsText = null!;
    private Node _currencyButton = null!;
    private Image _currencyIconImage = null!;
    private Label _currencyNumText = null!;
    private int _curPrice;
    /// <summary>
    /// The stock as last shown. Proc compares it with the live number to notice a change made
    /// elsewhere.
    /// </summary>
    private int _freeBlockLatestNumInBag;
    private Action<CEvent>? _currencyNumModifyAction;
    private Tween? _pulse;

    private BlockStudioFactoryItem(TableBlockData type, int blockNum) =>
        (_blockID, _blockData, _blockNum) = (type.ID, type, blockNum);

    /// <summary>The row's object in the layer's list.</summary>
    public Node _item => Node;

    private int Stock => BlockHelper.Factory.blockNums[_blockID];

    /// <summary>
    /// The unit price depends on how often this type was bought before, not on how many blocks that
    /// came to. At a unit price of 30, a group of 4 costs 120, and buying it raises the count by
    /// one.
    /// </summary>
    private int Price => _blockNum * _blockData.PriceAfter(BlockHelper.Factory.blockCreateCounts[_blockID]);

    public static BlockStudioFactoryItem Create(
        TableBlockData type, int blockNum, Node parent, Action<BlockStudioFactoryItem> onCreate)
    {
        var item = new BlockStudioFactoryItem(type, blockNum);
        // Layout binds the parts that ShowFace writes to, so it has to come first.
        item.Layout(() => onCreate(item)).SetParent(parent);
        item.ShowFace();
        return item;
    }

    /// <summary>Stops listening for currency changes; the row is about to go.</summary>
    public void Clear() => Defs.CustomEventType.CurrencyNumModify.StopListening(ref _currencyNumModifyAction);

    public void Proc()
    {
        if (!_blockData.IsFree)
            return;
        bool hasRoom = BlockHelper.HasRoomInFactory(_blockData);
        _blockCreatingMaxWordsText.Node.Active = !hasRoom;
        _blockCreatingLeftTimeIconImage.Active = _blockCreatingLeftTimeText.Node.Active = hasRoom;
        _blockCreatingLeftTimeText.Show(BlockHelper.Instance.GetBlockStudioFreeBlockCDLeftTime(_blockID));
        // The gain is worked out before ShowStock overwrites the remembered number. From 3 to 5
        // the row floats "+2" and then shows 5; from 5 to 1 it only shows the new stock.
        if (Stock > _freeBlockLatestNumInBag)
            ShowGain();
        if (Stock != _freeBlockLatestNumInBag)
            ShowStock();
    }

    /// <summary>Pays for the fill of a group, starts it, and moves on to the nearest grey land that is left.</summary>
    public void OnCreateButtonClicked(GridPos selectedBlockPosIndex)
    {
        BlockHelper blocks = BlockHelper.Instance;
        // The group is looked up afresh at the press: no block there, no grey state, or a fill
        // already running ends it before anything is paid.
        if (blocks.GetBlockByPosIndex(selectedBlockPosIndex)?.GreyState?.MasterStudio is not { _isFilling: false } studio)
            return;
        SaveManager.Instance.AsOneSave(() => Fill(studio));
        // Fill returns nothing, so the studio's own state tells whether the payment went through.
        if (!studio._isFilling)
            return;
        if (TutorialHelper.Instance._isTutorialMode)
        {
            // The tutorial goes on with this very block.
            Node.GetInAncestors<BlockStudioFactoryLayer>()?.OnCloseButtonClicked();
            return;
        }

        if (blocks.GetCurUnlockedAndUnactivedUnFillingBlock(studio._block)?._blockStudio is { } next)
        {
            // Takes the same path as a click on that land, so the open layer is turned to the new
            // group instead of being closed.
            blocks.OnBlockStudioFactoryFeedback([next]);
            return;
        }

        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NO_UNLOCKED_UNACTIVED_UNFILLING_BLOCK"));
        Node.GetInAncestors<BlockStudioFactoryLayer>()?.OnCloseButtonClicked();
    }

    private void Fill(BlockStudio studio)
    {
        // Read before Buy raises the creation count, so the analytics get the price of this fill
        // and not of the next; a free fill reports 0.
        _curPrice = _blockData.IsFree ? 0 : Price;
        if (!(_blockData.IsFree ? TakeFromStock() : Buy(_curPrice)))
            return;
        studio.StartFilling(_blockID);
        BlockAnalytics.FillStarted(_blockData, _curPrice);
        if (_blockData.IsFree)
            BlockHelper.FinishCurrentLesson(Lesson.TutorialClickFactoryItem, Lesson.TutorialClickFactoryItem2);
    }

    private bool TakeFromStock()
    {
        // A short stock is left untouched, and taking from a full one also starts its countdown
        // again.
        if (BlockHelper.Instance.TakeFreeBlocks(_blockData, _blockNum))
            return true;
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_BLOCK_STUDIO_FREE_NUM_NOT_ENOUGH"));
        return false;
    }

    private bool Buy(int price)
    {
        if (!CurrencyHelper.Instance.SubCurrencyNum(_blockData.Currency, price, Defs.ShopOpenUiType.BlockStudio, true, -1))
            return false;
        // Raised only once the currency is taken, so a failed purchase does not make the next one
        // dearer.
        BlockHelper.Factory.blockCreateCounts[_blockID]++;
        return true;
    }

    public void OnCurrencyNumModified(CEvent? evt)
    {
        if (_blockData.IsFree)
            return;
        _curPrice = Price;
        _currencyNumText.Text = _curPrice.ToText();
        // Having exactly the price is enough: with a price of 120, 120 stays white and 119 turns
        // the number red.
        bool isShort = CurrencyHelper.Instance.GetCurrencyNum(_blockData.Currency) < _curPrice;
        _currencyNumText.Color = isShort ? ShortColor : Color.White;
    }

    /// <summary>
    /// Covers a row destroyed without a call to Clear; the ref field lets it follow an earlier one.
    /// </summary>
    protected override void OnDestroyed() => Clear();

    // A free type shows its stock and countdown, a paid one its price; both listen, and a free one ignores the news.
    private void ShowFace()
    {
        Defs.CustomEventType.CurrencyNumModify.ListenOnce(ref _currencyNumModifyAction, OnCurrencyNumModified);
        _blockCreatingMaxWordsText.Text = Funcs.GetLang("LANG_BLOCK_STUDIO_NUM_MAX_OVERFLOW");
        _needBlockNumText.Text = $"x {_blockNum.ToText()}";
        _addValueText.Active = false;
        bool isFree = _blockData.IsFree;
        _freeBlockFrameImage.Active = _blockTotalNumBg.Active = _blockCreatingLeftTimeBg.Active = isFree;
        _currencyBlockFrameImage.Active = _currencyButton.Active = !isFree;
        if (!isFree)
            _currencyIconImage.Sprite = Funcs.GetCurrencyIconByType(_blockData.Currency);
        if (isFree)
        {
            // Must come before Proc: the remembered stock is still 0, and a stock of 5 would
            // otherwise float up as a gain of "+5" on opening.
            ShowStock();
            Proc();
        }

        OnCurrencyNumModified(null);
    }

    private void ShowStock()
    {
        _freeBlockLatestNumInBag = Stock;
        _blockTotalNumText.Text = $"{Stock.ToText()}/{_blockData.BlockStudioMaxNum.ToText()}";
        RefreshScaleAnimation();
    }

    private void ShowGain()
    {
        _addValueText.Require<Label>().Text = $"+{(Stock - _freeBlockLatestNumInBag).ToText()}";
        _addValueText.At(0, GainFromY).Active = true;
        _addValueText.TweenAnchoredY(GainToY, GainSeconds).OnComplete(() => _addValueText.Active = false);
    }

    /// <summary>
    /// The icon pulses while there is at least one block in stock. A running pulse is left alone,
    /// so going from 2 to 3 does not restart it.
    /// </summary>
    private void RefreshScaleAnimation()
    {
        if (Stock < 1)
        {
            _pulse?.Kill();
            _pulse = null;
            // Killing the tween leaves the icon at whatever size it had reached, so the scale is
            // reset by hand.
            _blockIconImage.LocalScale = Vector2.One;
        }
        else if (_pulse == null)
        {
            // Starts at the size where the sequence ends, so the loop runs from 0.8 to 1.2 and
            // back each second without a jump.
            _blockIconImage.LocalScale = new Vector2(PulseSmall);
            _pulse = Tweens.Sequence()
                .Append(_blockIconImage.TweenScale(PulseLarge, PulseSeconds))
                .Append(_blockIconImage.TweenScale(PulseSmall, PulseSeconds))
                .WithLoops(Tween.Forever).WithId(Defs.CustomTweenType.BlockStudioFreeScaleAction + _blockID.ToText());
        }
    }
}
