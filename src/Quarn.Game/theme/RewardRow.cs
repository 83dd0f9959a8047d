/// <summary>Rewards side by side, each a picture on a disc with its count.</summary>
public sealed class RewardRow : Component
{
    private readonly List<Node> _icons = [];
    private float _side;

    /// <summary>One for each reward shown: the nodes that <see cref="ShopHelper.OnGetTheRewards"/> flies them from.</summary>
    public IReadOnlyList<Node> Icons => _icons;

    public static RectNode Build(string name, float side = 84, float spacing = 14) =>
        Ui.Row(name, spacing).With(new RewardRow { _side = side });

    /// <summary>One reward row [GoodsType, id, count], in the children "Icon" and "CountText".</summary>
    public static RectNode Slot(string name, IReadOnlyList<int> reward, float side)
    {
        RectNode slot = Theme.Showcase(name, null, side, out Image icon);
        var type = (Defs.GoodsType)reward[0];
        icon.Sprite = Funcs.GetGoodsIconByType(type, reward[1]);
        // Currency icons fill their canvas, while an item has air around it.
        if (Funcs.GetCurrencyTypeByGoodsType(type) != Defs.CurrencyType.None)
            icon.RectNode.Sized(side * 0.72f);
        return slot.Holding(Theme.Outlined("CountText", $"×{reward[2]}", MathF.Max(Theme.SmallestText, side * 0.26f))
            .Sized(side * 1.15f, side * 0.42f).CenteredAt(Anchor.Bottom, 0, side * 0.06f));
    }

    /// <summary>Replaces what is shown. The slots are named "Reward0", "Reward1" and so on.</summary>
    public void Show(IEnumerable<IReadOnlyList<int>> rewards)
    {
        Funcs.RemoveAllChildren(Node);
        _icons.Clear();
        foreach (IReadOnlyList<int> reward in rewards)
        {
            RectNode slot = Slot($"Reward{_icons.Count}", reward, _side);
            slot.SetParent(Node);
            _icons.Add(slot.Require("Icon"));
        }
    }
}
