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

    private readonly TableBlockData _blockData;
    private readonly int _blockNum;

    private Node _blockIcon = null!;
    private RectNode _addValueText = null!;
    private Label _blockTotalNumText = null!;
    private Countdown _blockCreatingLeftTimeText = null!;
    private Node _blockCreatingMaxWordsText = null!;
    private Label _currencyNumText = null!;
    private int _freeBlockLatestNumInBag;
    private Tween? _pulse;

    private BlockStudioFactoryItem(TableBlockData type, int blockNum) => (_blockData, _blockNum) = (type, blockNum);

    private int Stock => BlockHelper.Factory.blockNums[_blockData.ID];

    private int Price => _blockNum * _blockData.PriceAfter(BlockHelper.Factory.blockCreateCounts[_blockData.ID]);

    public static BlockStudioFactoryItem Create(
        TableBlockData type, int blockNum, Node parent, Action<BlockStudioFactoryItem> onCreate)
    {
        var item = new BlockStudioFactoryItem(type, blockNum);
        item.Layout(() => onCreate(item)).SetParent(parent);
        if (type.IsFree)
        {
            item.ShowStock();
            item.Proc();
        }
        else
        {
            item.Listen(Defs.CustomEventType.CurrencyNumModify, item.OnCurrencyNumModified);
            item.OnCurrencyNumModified(null);
        }

        return item;
    }

    public void Proc()
    {
        if (!_blockData.IsFree)
            return;
        bool hasRoom = BlockHelper.HasRoomInFactory(_blockData);
        _blockCreatingMaxWordsText.Active = !hasRoom;
        _blockCreatingLeftTimeText.Node.Active = hasRoom;
        _blockCreatingLeftTimeText.Show(BlockHelper.Instance.GetBlockStudioFreeBlockCDLeftTime(_blockData.ID));
        if (Stock > _freeBlockLatestNumInBag)
            ShowGain();
        if (Stock != _freeBlockLatestNumInBag)
            ShowStock();
    }

    /// <summary>Pays for the fill of a group, starts it, and moves on to the nearest grey land that is left.</summary>
    public void OnCreateButtonClicked(GridPos selectedBlockPosIndex)
    {
        BlockHelper blocks = BlockHelper.Instance;
        if (blocks.GetBlockByPosIndex(selectedBlockPosIndex)?.GreyState?.MasterStudio is not { _isFilling: false } studio)
            return;
        SaveManager.Instance.AsOneSave(() => Fill(studio));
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
            blocks.OnBlockStudioFactoryFeedback([next]);
            return;
        }

        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_NO_UNLOCKED_UNACTIVED_UNFILLING_BLOCK"));
        Node.GetInAncestors<BlockStudioFactoryLayer>()?.OnCloseButtonClicked();
    }

    private void Fill(BlockStudio studio)
    {
        int price = _blockData.IsFree ? 0 : Price;
        if (!(_blockData.IsFree ? TakeFromStock() : Buy(price)))
            return;
        studio.StartFilling(_blockData.ID);
        BlockAnalytics.FillStarted(_blockData, price);
        if (_blockData.IsFree)
            BlockHelper.FinishCurrentLesson(Lesson.TutorialClickFactoryItem, Lesson.TutorialClickFactoryItem2);
    }

    private bool TakeFromStock()
    {
        if (BlockHelper.Instance.TakeFreeBlocks(_blockData, _blockNum))
            return true;
        ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_BLOCK_STUDIO_FREE_NUM_NOT_ENOUGH"));
        return false;
    }

    private bool Buy(int price)
    {
        if (!CurrencyHelper.Instance.SubCurrencyNum(_blockData.Currency, price, Defs.ShopOpenUiType.BlockStudio, true, -1))
            return false;
        BlockHelper.Factory.blockCreateCounts[_blockData.ID]++;
        return true;
    }

    private void OnCurrencyNumModified(CEvent? evt)
    {
        _currencyNumText.Text = Price.ToText();
        _currencyNumText.Color = CurrencyHelper.Instance.GetCurrencyNum(_blockData.Currency) < Price ? ShortColor : Color.White;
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

    private void RefreshScaleAnimation()
    {
        if (Stock < 1)
        {
            _pulse?.Kill();
            _pulse = null;
            _blockIcon.LocalScale = Vector2.One;
        }
        else if (_pulse == null)
        {
            _blockIcon.LocalScale = new Vector2(PulseSmall);
            _pulse = Tweens.Sequence()
                .Append(_blockIcon.TweenScale(PulseLarge, PulseSeconds))
                .Append(_blockIcon.TweenScale(PulseSmall, PulseSeconds))
                .WithLoops(Tween.Forever).WithId(Defs.CustomTweenType.BlockStudioFreeScaleAction + _blockData.ID.ToText());
        }
    }
}
