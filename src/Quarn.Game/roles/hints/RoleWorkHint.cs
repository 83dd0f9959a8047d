/// <summary>A speech bubble over a resting role, with a good bobbing in it.</summary>
public abstract class RoleWorkHint : MapHint
{
    private const float BobHeight = 2;
    private const float IconLift = 10;

    protected RectNode _bubble = null!;
    protected Image _iconImage = null!;

    // A role changes its good only while this hint is hidden.
    private bool _showsCurrentGood;

    public Cell _role => _cell;

    public override void Init(JObject jsonArgs, Cell? cell)
    {
        base.Init(jsonArgs, cell);
        RectNode icon = _iconImage.RectNode;
        float seconds = CellOverlays.RandomSeconds(1.5f, 2.5f);
        icon.AnchoredPosition = new Vector2(0, IconLift + BobHeight);
        Tweens.Sequence()
            .Append(icon.TweenAnchoredY(IconLift - BobHeight, seconds).WithEase(Ease.InOutSine))
            .Append(icon.TweenAnchoredY(IconLift + BobHeight, seconds).WithEase(Ease.InOutSine))
            .WithLoops(Tween.Forever);
    }

    public override void RefreshViews() => Node.Position = _role.HintPoint;

    /// <summary>Opens the role's orders.</summary>
    public virtual void OnClikced()
    {
        if (!_role.IsAlive() || _role.IsBeingUsedUp)
            return;
        UIHelper.Instance.HideAllMainUISmallPanelTips();
        CellHelper.Instance.OnCellUnselected(null, false);
        SaveManager.Instance.SaveLocalDatas();
        ViewManager.Instance.ShowDialog<GoodsOrderDialog>(JsonArgs.Of(("RoleID", _role._data.ID)));
    }

    protected override void OnDisabled() => _showsCurrentGood = false;

    protected void ShowGoodInWork()
    {
        if (_showsCurrentGood)
            return;
        _showsCurrentGood = true;
        int good = GoodsOrderHelper.Instance.GetGoodIDByWorkRoleID(_role._data.ID);
        _iconImage.Sprite = good == GoodsOrderHelper.None
            ? Art.Get(CellOverlays.UnknownIcon)
            : Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, good);
    }

    /// <param name="badges">Go on the bubble, over the good.</param>
    protected RectNode Layout(params ReadOnlySpan<Node> badges) => Ui.Box(GetType().Name).With(this).Holding(
        Theme.TipBubble("Bubble", 88, 84).PointingAt(0, 2).Pressable(OnClikced).Bind(out _bubble)
            .Holding(Ui.Icon("Icon", null, 116).Bind(out _iconImage))
            .Holding(badges));
}
