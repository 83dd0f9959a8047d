/*
 * Shows what a locked area asks for, in a panel that follows the area's board. Init must come
 * first: it picks the table row by the kind of map and, off the event map, makes an item for each
 * condition. From then on RefreshItemsContents brings an item up to date, Proc places the panel,
 * and ResetItemsAutoDestroyAction decides whether a timer ends it. DestroySelf takes the panel and
 * its board away together.
 */
using static Defs;

/// <summary>The panel over a locked area: its conditions and, once they are met, the button that opens it.</summary>
public sealed partial class UnlockCondition : Component
{
    public const string TemplatePath = "Prefabs/UI/UnlockCondition";

    public float _autoDestroyDelay = 3;
    public RectNode _unlockButtonRoot = null!;

    private Puppet _fogAnimation = null!;
    private RectNode _sign = null!;
    private RectNode _lockIcon = null!;
    private RectNode _timeActivityLockerIcon = null!;

    public int _instanceID { get; private set; } = -1;

    /// <summary>The area's row on every map but the event's.</summary>
    public TableLockerData? _data { get; private set; }

    /// <summary>
    /// Filled on the event map in place of _data. That map lists no conditions, so _items stays
    /// empty there.
    /// </summary>
    public TableLockerTimeActivityData? _dataActivity { get; private set; }

    /// <summary>The panel is only a glimpse: it goes by itself, and never offers its button.</summary>
    public bool _isAutoDestroy { get; private set; }

    public LockerBoard _board { get; set; } = null!;
    /// <summary>
    /// Keyed by kind, so an area has at most one condition of each.
    /// </summary>
    public OrderedDictionary<GoodsType, UnlockConditionItem> _items { get; } = [];

    private static MapHelper Map => MapHelper.Instance;

    private int Area => _dataActivity?.LogicID ?? _data!.ID;

    /// <summary>
    /// Carries the instance's number, so that killing one panel's timer leaves those of other
    /// panels running.
    /// </summary>
    private string AutoDestroyTimer => $"{CustomTweenType.UnlockConditionAutoDestroyAction}{_instanceID}";

    /// <summary>Takes "instanceID", "dataID" and "autoDestroy".</summary>
    public void Init(JObject args)
    {
        _instanceID = args.Int("instanceID");
        _isAutoDestroy = args.Bool("autoDestroy");
        if (Map.IsEventMap)
            _dataActivity = TableManager.Instance.GetArrayData<TableLockerTimeActivityData>(args.Int("dataID"));
        else
            ListConditions(_data = TableManager.Instance.GetArrayData<TableLockerData>(args.Int("dataID"))!);

        Node.Name = $"{nameof(UnlockCondition)}{Area}";
        _sign.Active = !Map.IsEventMap;
        _timeActivityLockerIcon.Active = Map.IsEventMap;
        _lockIcon.Active = _items.Count == 0;
        // Without a row the comparison with null is false, so the event map shows no fog.
        _fogAnimation.Node.Active = _data?.FogInfo.Length > 0;
        // The first number names the clip; Proc reads the second and third as the fog's place and
        // needs exactly three.
        if (_data?.FogInfo is [float clip, ..])
            _fogAnimation.Play(clip.ToText(), loop: true);
        this.Listen(CustomEventType.CurrencyNumModify, OnCurrencyModified);
    }

    public void RefreshItemsContents(GoodsType type)
    {
        if (Map.IsOwnMap && _items.TryGetValue(type, out UnlockConditionItem? item))
            item.Refresh();
    }

    /// <summary>Grows and shrinks with the board, for as long as that stands.</summary>
    public void Proc()
    {
        // Once the button is up, the panel stops following the board.
        if (!_unlockButtonRoot.Active)
        {
            Node.Position = _board._uiPositionTransform.Position;
            Node.LocalScale = _board.Node.LocalScale;
        }

        // The fog belongs to a point of the map, so its offset from the panel is worked out anew:
        // fog at (5, 3) and a panel at (4, 1) give (1, 2) units, then turned into pixels.
        if (_data?.FogInfo is [_, float x, float y])
            _fogAnimation.Node.LocalPosition = (new Vector2(x, y) - Node.Position) * Screen.PixelsPerUnit;
    }

    /// <summary>Keeps the panel, or starts its wait again.</summary>
    public void ResetItemsAutoDestroyAction(bool isAutoDestroy)
    {
        _isAutoDestroy = isAutoDestroy;
        Node.Active = true;
        // Killed in both cases: false cancels a wait under way, and true starts it from the
        // beginning.
        Tweens.Kill(AutoDestroyTimer);
        if (isAutoDestroy)
        {
            Tweens.After(_autoDestroyDelay, () => UIHelper.Instance.DestroyUnlockCondition(Area))
                .WithId(AutoDestroyTimer).WithTarget(Node);
        }
    }

    public void DestroySelf()
    {
        ClearDetails();
        // Otherwise the timer could fire while the board is still disappearing and ask for the
        // same area's removal again.
        Tweens.Kill(AutoDestroyTimer);
        _sign.Active = false;
        if (_unlockButtonRoot.Active)
            Remove();
        else
            _board.Disappear(Remove);
    }

    private void Remove()
    {
        _board.Node.DestroyLater();
        Node.DestroyLater();
    }

    private void ListConditions(TableLockerData area)
    {
        // A role or cell condition is a pair of ID and count: [1203, 5] asks for 5 of cell 1203,
        // and an array of another length adds nothing. Blocks and score are plain counts, where 0
        // means no condition.
        if (area.UnlockConditionOnRole is [int role, int roles])
            AddItem(GoodsType.Role, role, roles);
        if (area.UnlockConditionOnCell is [int cell, int cells])
            AddItem(GoodsType.Cell, cell, cells);
        if (area.UnlockConditionOnBlock != 0)
            AddItem(GoodsType.Block, -1, area.UnlockConditionOnBlock);
        if (area.UnlockConditionOnScore != 0)
            AddItem(GoodsType.Score, -1, area.UnlockConditionOnScore);
    }

    private void AddItem(GoodsType kind, int goodsID, int need)
    {
        _items[kind] = UnlockConditionItem.Create(kind, goodsID, need, OnButtonClicked);
        _items[kind].Node.SetParent(_sign);
        // Must follow the entry in _items, where the refresh looks the item up. Off the own map it
        // does nothing, and the count stays 0.
        RefreshItemsContents(kind);
    }
}
