/// <summary>Shows, in turns, the goods that an idle role can make.</summary>
public sealed class OwnRoleUnworkHint : RoleWorkHint
{
    private const float _appearDelay = 0.3f;
    private const float _disappearDelay = 0.3f;

    public IReadOnlyList<int> _orderCellIDs { get; private set; } = [];

    public int _curCellIndex { get; private set; }

    private string TurnsId => $"{Defs.CustomTweenType.OwnRoleUnworkHintIconChange}{_instanceID}";

    public override void Init(JObject jsonArgs, Cell? cell)
    {
        base.Init(jsonArgs, cell);
        RefreshIcons();
    }

    public void RefreshIcons()
    {
        _orderCellIDs = GoodsOrderHelper.Instance.GetGoodsListByRoleIDInTable(_role._data.ID);
        _curCellIndex = 0;

        // An egg makes nothing.
        _bubble.Active = _orderCellIDs.Count > 0;
        ShowCellIconOnTurns();
    }

    public void ShowCellIconOnTurns()
    {
        Tweens.Kill(TurnsId);
        if (_curCellIndex >= _orderCellIDs.Count)
            return;
        Node icon = _iconImage.Node;
        _iconImage.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, _orderCellIDs[_curCellIndex]);
        icon.Active = _iconImage.Sprite != null;
        icon.LocalScale = Vector2.One;
        if (!icon.Active || _orderCellIDs.Count == 1)
            return;

        icon.LocalScale = Vector2.Zero;
        Tweens.Sequence()
            .Append(icon.TweenScale(1, _appearDelay).WithEase(Ease.OutElastic))
            .Wait(CellOverlays.RandomSeconds(2.5f, 3.5f))
            .Append(icon.TweenScale(0, _disappearDelay))
            .OnComplete(ShowNextIcon)
            .WithId(TurnsId);
    }

    [Template(Folder + nameof(OwnRoleUnworkHint))]
    private static Node Create() => new OwnRoleUnworkHint().Layout();

    private void ShowNextIcon()
    {
        _curCellIndex = (_curCellIndex + 1) % _orderCellIDs.Count;
        ShowCellIconOnTurns();
    }
}
