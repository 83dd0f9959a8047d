/// <summary>One line of an area's panel: what is asked for, and how much of it the player has.</summary>
public sealed class UnlockConditionItem : Component
{
    private Image _icon = null!;
    private Image _progressbar = null!;
    private Label _text = null!;
    /// <summary>
    /// As of the last Refresh. IsMet and Progress read this copy, so a change in the save shows in
    /// them only after another Refresh.
    /// </summary>
    private int _have;

    public Defs.GoodsType Kind { get; private init; }

    /// <summary>The item or role; -1 for blocks and score.</summary>
    public int GoodsID { get; private init; }

    public int Need { get; private init; }

    public bool IsMet => _have >= Need;

    public string Progress => $"{_have}/{Need}";

    public static UnlockConditionItem Create(Defs.GoodsType kind, int goodsID, int need, Action<UnlockConditionItem> onClick)
    {
        // Made before its node, because the layout below binds the icon, bar and label into its
        // fields.
        var item = new UnlockConditionItem { Kind = kind, GoodsID = goodsID, Need = need };
        Ui.Solid($"UnlockConditionOn{kind}", Color.Clear).Sized(172, 58).Pressable(() => onClick(item)).With(item).Holding(
            Ui.Icon("Icon", "icons/block", goodsID == -1 ? 46 : 64).CenteredAt(Anchor.Left, 28, 1).Bind(out item._icon),
            Theme.Bar("Progressbar", Tone.Green, 108, 30, out item._progressbar).At(Anchor.Right, -2).Bind(out item._text));
        // Blocks keep the icon set above; other kinds look theirs up.
        if (kind != Defs.GoodsType.Block)
            item._icon.Sprite = Funcs.GetGoodsIconByType(kind, goodsID);
        return item;
    }

    public void Refresh()
    {
        SaveGameMapData save = MapHelper.Instance.SavedMap;
        // Blocks use the map's current total. Score is looked up under its kind's number, roles
        // and cells under GoodsID, and a missing entry counts as 0.
        _have = Kind == Defs.GoodsType.Block
            ? save.curBlockTotalNum
            : save.lockersProgressValuesHistoryHighestNums.GetValueOrDefault(Kind == Defs.GoodsType.Score ? (int)Kind : GoodsID);
        _text.Text = Progress;
        // The cast keeps the fraction: 3 of 5 fills 0.6, where whole numbers would give 0.
        _progressbar.Fill = (float)_have / Need;
    }
}
