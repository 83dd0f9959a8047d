/// <summary>Slides up and offers the block types that can fill the marked grey land. The map stays in use.</summary>
public sealed partial class BlockStudioFactoryLayer : Layer
{
    private const float _appearDelay = 0.3f;
    private const float _disappearDelay = 0.3f;
    /// <summary>
    /// Taken from the laid-out Y to get the hidden one: the panel, laid out at -14, leaves towards
    /// -314.
    /// </summary>
    private const float HiddenDrop = 300;
    /// <summary>
    /// Extra depth for the entry only: the panel starts at -364, while closing stops at -314.
    /// </summary>
    private const float StartBelowHidden = 50;

    private readonly List<BlockStudioFactoryItem> _items = [];
    private readonly List<Node> _hiddenHudParts = [];

    private RectNode _contentRectTransform = null!;
    private Node _touchForbidenImage = null!;
    private List<int> _blockIDsInBlockStudioForActive = [];
    private GridPos _selectedBlockPosIndex = MapHelper.NoGrid;
    /// <summary>
    /// Blocks needed to fill the whole group, its master included; BuildRows counts again and hands
    /// it to each row.
    /// </summary>
    private int _relationShipsBlocksNum;
    private float bgShownTargetPosY;
    private float bgHidenTargetPosY;
    private float titleShownTargetPosY;
    private float titleHidenTargetPosY;
    private Tween? _slide;

    public override void InitData()
    {
        _selectedBlockPosIndex = new GridPos(_jsonArgs.Int("col"), _jsonArgs.Int("row"));
        // An empty list is no error here: BuildRows then offers every type.
        _blockIDsInBlockStudioForActive = GFuncs.ConvertToList<int>(_jsonArgs.Text("blockIDsInBlockStudioForActive"));
    }

    public override void InitView()
    {
        base.InitView();
        BuildRows();
        // The list holds what HideButtons returned, and GiveMapBack switches on just those parts.
        _hiddenHudParts.AddRange(UIHelper.Instance.HideButtons());
    }

    public override void InitControl()
    {
        _bottomMaskPanel.Node.Active = false;
        RectNode bg = _bgImage.RectNode;
        // The laid-out places are the shown targets, so they must be read before the nodes are
        // moved down to their starting places.
        bgShownTargetPosY = bg.AnchoredPosition.Y;
        bgHidenTargetPosY = bgShownTargetPosY - HiddenDrop;
        titleShownTargetPosY = _titleBg.AnchoredPosition.Y;
        titleHidenTargetPosY = titleShownTargetPosY - HiddenDrop;
        // Covers the panel until its slide completes, so that its rows can't be pressed midway.
        _touchForbidenImage.Active = true;
        bg.AnchoredPosition = bg.AnchoredPosition with { Y = bgHidenTargetPosY - StartBelowHidden };
        _slide = bg.TweenAnchoredY(bgShownTargetPosY, _appearDelay).WithEase(Ease.OutBack)
            .OnComplete(() => _touchForbidenImage.Active = false);
        foreach (RectNode part in (ReadOnlySpan<RectNode>)[_titleBg, _closeBg])
        {
            part.AnchoredPosition = part.AnchoredPosition with { Y = titleHidenTargetPosY - StartBelowHidden };
            part.TweenAnchoredY(titleShownTargetPosY, _appearDelay).WithEase(Ease.OutBack);
        }
    }

    public override void InitOver()
    {
        base.InitOver();
        // Stays set while the layer is open; DisappearAniOver clears it.
        BlockHelper.Instance._blockStudioMode = true;
        BlockAnalytics.FactoryOpened(BlockHelper.Factory.blockNums.Values.Sum());
    }

    public override void Proc()
    {
        foreach (BlockStudioFactoryItem item in _items)
            item.Proc();
    }

    /// <summary>Turns the layer to another group, named by its master's grid. The same group again closes it.</summary>
    public void RefreshInfo(GridPos selectedBlockPosIndex, IEnumerable<int> blockIDsInBlockStudioForActive)
    {
        if (selectedBlockPosIndex == _selectedBlockPosIndex)
        {
            OnCloseButtonClicked();
            return;
        }

        _selectedBlockPosIndex = selectedBlockPosIndex;
        // A copy, so the layer keeps its own list whatever the caller does with the sequence.
        _blockIDsInBlockStudioForActive = [.. blockIDsInBlockStudioForActive];
        BuildRows();
    }

    /// <summary>
    /// Needs at least one row. Rows are sorted, so this is the offered type with the lowest
    /// BlockStudioSortID.
    /// </summary>
    public RectNode GetTutorialItem() => (RectNode)_items[0]._item;

    /// <summary>
    /// Rows reach this through the delegate that BuildRows gives them; the layer adds the master's
    /// grid, which the rows are not given.
    /// </summary>
    public void OnCreateButtonClicked(BlockStudioFactoryItem item) => item.OnCreateButtonClicked(_selectedBlockPosIndex);

    public void OnHelpButtonClicked() => ViewManager.Instance.ShowDialog<BlockStudioFactoryHelpDialog>();

    public void OnCloseButtonClicked() => ShowDisappearAni();

    public override void ShowDisappearAni()
    {
        // A refusal here leaves the HUD, the selection and the tweens untouched.
        if (!BeginClosing())
            return;
        // The HUD parts and the map's selection are given back as the slide out starts, not when
        // it ends.
        GiveMapBack();
        // Closing may come during the entry, and two tweens would then drive the panel's Y at
        // once.
        _slide?.Kill();
        // The panel's tween alone ends the layer; the title and the close button run beside it for
        // the same 0.3 seconds.
        _bgImage.RectNode.TweenAnchoredY(bgHidenTargetPosY, _disappearDelay).WithEase(Ease.InBack)
            .OnComplete(DisappearImmediately);
        foreach (RectNode part in (ReadOnlySpan<RectNode>)[_titleBg, _closeBg])
            part.TweenAnchoredY(titleHidenTargetPosY, _disappearDelay).WithEase(Ease.InBack);
    }

    public override void DisappearAniOver()
    {
        base.DisappearAniOver();
        // Covers a close that skipped ShowDisappearAni. After an animated one the list is already
        // empty, and only the deselection runs again.
        GiveMapBack();
        BlockHelper.Existing?._blockStudioMode = false;
    }

    private void GiveMapBack()
    {
        // A part may have been destroyed while the layer was open; OrNull skips it.
        _hiddenHudParts.ForEach(static part => part.OrNull()?.Active = true);
        _hiddenHudParts.Clear();
        BlockHelper.Existing?.UnselectedBlocksInBlockStudio();
    }

    private void BuildRows()
    {
        foreach (BlockStudioFactoryItem item in _items)
        {
            // Old rows are destroyed at once, before new ones join the same content row.
            item.Clear();
            item._item.DestroyNow();
        }

        _items.Clear();
        BlockStudio? master = BlockHelper.Instance.GetBlockByPosIndex(_selectedBlockPosIndex)?._blockStudio;
        // The count includes the master, so three linked blocks give 4. With no block or studio at
        // the grid it falls back to 1.
        _relationShipsBlocksNum = master?.GetRelationShipsBlockNum() ?? 1;
        // With IDs 3 and 5 in the list only those two types pass; with none, the first test lets
        // every type through.
        IEnumerable<TableBlockData> offered = BlockHelper.Types.Values
            .Where(type => _blockIDsInBlockStudioForActive.Count == 0 || _blockIDsInBlockStudioForActive.Contains(type.ID))
            .OrderBy(static type => type.BlockStudioSortID);
        foreach (TableBlockData type in offered)
        {
            _items.Add(
                BlockStudioFactoryItem.Create(type, _relationShipsBlocksNum, _contentRectTransform, OnCreateButtonClicked));
        }
    }
}
