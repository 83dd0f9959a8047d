/// <summary>Shows, in turns, the goods that an idle role can make.</summary>
public sealed class OwnRoleUnworkHint : RoleWorkHint
{
    private const float _appearDelay = 0.3f;
    private const float _disappearDelay = 0.3f;

    public IReadOnlyList<int> _orderCellIDs { get; private set; } = [];

    public int _curCellIndex { get; private set; }

    private string _turnsId = "";

    // Made once and restarted whenever the turns start over: as the role rests again, and as the map opens.
    private Sequence? _turns;

    public override void Init(JObject jsonArgs, Cell? cell)
    {
        base.Init(jsonArgs, cell);
        _turnsId = $"{Defs.CustomTweenType.OwnRoleUnworkHintIconChange}{_instanceID}";
        RefreshIcons();
    }

    public void RefreshIcons()
    {
        _orderCellIDs = GoodsOrderHelper.Instance.GetGoodsListByRoleIDInTable(_role._data.ID);
        TurnAfresh();
    }

    /// <summary>Starts the turns again from the first good, with its whole stay ahead.</summary>
    public void TurnAfresh()
    {
        _curCellIndex = 0;

        // An egg makes nothing.
        _bubble.Active = _orderCellIDs.Count > 0;
        ShowCellIconOnTurns();
    }

    public void ShowCellIconOnTurns()
    {
        if (!ShowCurrentIcon() || _orderCellIDs.Count == 1)
        {
            Tweens.Kill(_turnsId);
            return;
        }

        if (_turns != null)
        {
            _turns.Restart();
            _turns.WithId(_turnsId);
            return;
        }

        // One endless loop turns through the goods, so that a turn makes nothing new. It begins with the first in sight,
        // as a bubble that comes up empty looks broken.
        Node icon = _iconImage.Node;
        _turns = Tweens.Sequence()
            .Wait(CellOverlays.RandomSeconds(2.5f, 3.5f))
            .Append(icon.TweenScale(0, _disappearDelay))
            .Call(ShowNextIcon)
            .Append(icon.TweenScale(1, _appearDelay).WithEase(Ease.OutElastic))
            .WithLoops(Tween.Forever)
            .WithId(_turnsId);
    }

    /// <summary>False when there is no good to show: the turns stop there.</summary>
    private bool ShowCurrentIcon()
    {
        if (_curCellIndex >= _orderCellIDs.Count)
            return false;
        Node icon = _iconImage.Node;
        _iconImage.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, _orderCellIDs[_curCellIndex]);
        icon.Active = _iconImage.Sprite != null;
        icon.LocalScale = Vector2.One;
        return icon.Active;
    }

    [Template(Folder + nameof(OwnRoleUnworkHint))]
    private static Node Create() => new OwnRoleUnworkHint().Layout();

    private void ShowNextIcon()
    {
        _curCellIndex = (_curCellIndex + 1) % _orderCellIDs.Count;
        if (ShowCurrentIcon())
            _iconImage.Node.LocalScale = Vector2.Zero;
        else
            Tweens.Kill(_turnsId);
    }
}
