/*
 * Draws one book entry and handles its click. The public UpdateItemInfo stores the goods and sets
 * icon, name and arrow, then the private one reads the lock state from GoodsMapHelper and sets
 * what depends on it. In that state, Lock means unseen, BeLock seen but unclaimed, and Unlock
 * claimed. A click acts on the state of the last refresh.
 */
using static Defs;

/// <summary>One entry of the book: grey until it is seen, a gift until it is claimed, and then itself.</summary>
public sealed class GoodsMapCellDefaultDetailItem : Component
{
    public static readonly Vector2 Size = new(140, 118);

    private const float DiscSide = 76;
    private const float UnseenAlpha = 0.3f;
    private const float MarkerSmallestScale = 0.6f;

    private Image _cellItemImage = null!;
    private Label _cellNameText = null!;
    private RectNode _arrow = null!;
    private RectNode _lockCover = null!;
    private RectNode _claimMarker = null!;
    /// <summary>
    /// Stays None until the first UpdateItemInfo, and a click before then only logs.
    /// </summary>
    private GoodsLockState _goodsLockState = GoodsLockState.None;
    private GoodsType _goodsType;
    private int _goodsId;

    public static RectNode Build(string name) => new GoodsMapCellDefaultDetailItem().Layout(name);

    public GoodsLockState GetGoodsLockState() => _goodsLockState;

    /// <param name="goods">[goods type, id].</param>
    /// <param name="isLastCell">Nothing follows it in its row.</param>
    public void UpdateItemInfo(int[] goods, bool isLastCell)
    {
        (_goodsType, _goodsId) = ((GoodsType)goods[0], goods[1]);
        _arrow.Active = !isLastCell;
        _cellItemImage.Sprite = Funcs.GetGoodsIconByType(_goodsType, _goodsId);
        _cellNameText.Say(CellHelper.RowOf(_goodsId).NameLangkey);
        // Comes last because the lock state is looked up by the type and id stored above.
        UpdateItemInfo();
    }

    public void UnlockOrReardButtonClicked()
    {
        Sfx.ClickButton.Play();
        switch (_goodsLockState)
        {
            case GoodsLockState.BeLock:
                TutorialHelper.Instance.FinishTutorialAndSaveData(TutorialType.TutorialGetGoodsMapAward, needNextTutorial: true);
                // The helper takes the id off its claimable list, so a second claim does nothing.
                // The icon's node is where the reward flies from.
                GoodsMapHelper.Instance.SetGoodsMapBeUnLock(_goodsType, _goodsId, [_cellItemImage.Node]);
                // Reads the state again at once: BeLock has become Unlock, the gift gives way to
                // the icon, and the next click opens the description.
                UpdateItemInfo();
                break;
            case GoodsLockState.Unlock:
                ViewManager.Instance.ShowDialog<GoodDescriptionDialog>(GoodsArgs.Of(_goodsType, _goodsId));
                DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Atlas_View", new() { ["View_Cell_ID"] = _goodsId });
                break;
            default:
                GFuncs.SLog($"Goods {_goodsId} have not been seen yet.");
                break;
        }
    }

    /// <summary>
    /// Started once for the item's life; later refreshes only show or hide the marker.
    /// </summary>
    protected override void OnFirstFrame() => _claimMarker.Throb(MarkerSmallestScale);

    private void UpdateItemInfo()
    {
        // Each property below is set for both outcomes, so an entry that has since been seen loses
        // its cover, grey effect and faint alpha.
        _goodsLockState = GoodsMapHelper.Instance.GetGoodsIsLock(_goodsType, _goodsId);
        bool isUnseen = _goodsLockState == GoodsLockState.Lock;
        _lockCover.Active = isUnseen;
        _claimMarker.Active = _goodsLockState == GoodsLockState.BeLock;
        // The gift and the icon share the disc, so one hides the other. An unseen entry still
        // shows its icon, grey and at 0.3 alpha.
        _cellItemImage.Node.Active = !_claimMarker.Active;
        _cellItemImage.Effect = isUnseen ? ColorEffect.AllGrey : ColorEffect.None;
        _cellItemImage.Color = Color.White.WithAlpha(isUnseen ? UnseenAlpha : 1);
        _cellNameText.Color = isUnseen ? Palette.SoftInk : Palette.Ink;
    }

    /// <summary>
    /// The icon is 76 × 1.15 = 87.4 wide and so overhangs its disc. The arrow sits 38 below the top
    /// edge, level with the disc's middle.
    /// </summary>
    private RectNode Layout(string name) =>
        Ui.Solid(name, Color.Clear).Sized(Size.X, Size.Y).Pressable(UnlockOrReardButtonClicked).With(this).Holding(
            Ui.Picture("Disc", "ui/disc").Sized(DiscSide).At(Anchor.Top).Holding(
                Ui.Picture("LockCover", "book/unseen").Fill().Bind(out _lockCover),
                Ui.Icon("Icon", null, DiscSide * 1.15f).At(0, 6).Bind(out _cellItemImage),
                Ui.Icon("ClaimMarker", "book/gift", DiscSide * 1.1f).Bind(out _claimMarker)),
            Theme.Text("NameText", "", Theme.SmallestText).Aligned(Anchor.Top).AlongBottom(0, 41, sides: 2)
                .Bind(out _cellNameText),
            Ui.Icon("Arrow", "ui/chevron", 22).Tinted(Palette.Rule).CenteredAt(Anchor.TopRight, 0, -DiscSide / 2)
                .Bind(out _arrow));
}
