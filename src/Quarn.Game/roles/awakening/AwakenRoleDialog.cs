/// <summary>Takes what a role stone asks for, and starts its awakening. It takes "cellInstanceID".</summary>
public sealed partial class AwakenRoleDialog : Dialog
{
    /// <summary>The most cost rows that a stone can have.</summary>
    public const int SlotCount = 4;

    private readonly List<Slot> _items = [];
    private Cell _cell = null!;
    private AwakeningCost[] _costs = [];

    public bool _isAllGoodsAllInReadiness { get; private set; }

    public override void InitData()
    {
        _cell = CellHelper.Instance.GetCellByInstanceID(_jsonArgs.Int("cellInstanceID"))
            ?? throw new ArgumentException("\"cellInstanceID\" must name a stone on the map.");
        _costs = [.. _cell._data.GoodsForAwakenRole.Select(AwakeningCost.Of)];
    }

    public override void InitView()
    {
        base.InitView();
        _bottomMaskPanel.Color = Backdrop;
        _roleStoneImage.Sprite = Funcs.GetGoodsIconByType(Defs.GoodsType.Cell, _cell._data.ID);
        foreach ((Slot slot, AwakeningCost cost) in _items.Zip(_costs))
        {
            slot.Card.Active = true;
            slot.Icon.Sprite = Funcs.GetGoodsIconByType(cost.Type, cost.GoodsID);
            slot.Icon.RectNode.Size = new Vector2(cost.IsItems ? ItemIconSide : CurrencyIconSide);
            slot.Needed.Text = $"/{cost.Count}";
        }

        CheckAwakenGoods();
    }

    public void CheckAwakenGoods()
    {
        _isAllGoodsAllInReadiness = _costs.All(cost => cost.Held(_cell) >= cost.Count);
        foreach ((Slot slot, AwakeningCost cost) in _items.Zip(_costs))
        {
            int held = cost.Held(_cell);
            slot.Held.Text = $"{held}";
            slot.Held.Color = held < cost.Count ? Palette.Bad : Palette.Good;
        }
    }

    public void CollectAwakenGoods()
    {
        if (IsClosing)
            return;
        if (!_cell.IsAlive() || _cell.IsBeingUsedUp)
        {
            ShowDisappearAni();
            return;
        }

        // The map lives on behind the dialog: an item may have evolved, or a worker taken it.
        CheckAwakenGoods();
        if (!_isAllGoodsAllInReadiness)
        {
            ViewManager.Instance.ShowFloatWords(Funcs.GetLang("LANG_AWAKEN_ROLE_DIALOG_GOODS_NOT_ENOUGH"));
            return;
        }

        SaveManager.Instance.AsOneSave(() =>
        {
            foreach (AwakeningCost cost in _costs)
                cost.Pay(_cell);
            _cell.BeginAwakening(_costs.Any(static cost => cost.IsItems) ? CellSuckUpState._flyDelay : 0);
        });
        ShowDisappearAni();
    }

    public void OnAwakenButtonClicked()
    {
        Sfx.ClickButton.Play();
        CollectAwakenGoods();
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        Sfx.ClickButton.Play();
    }

    private sealed record Slot(RectNode Card, Image Icon, Label Held, Label Needed);
}
