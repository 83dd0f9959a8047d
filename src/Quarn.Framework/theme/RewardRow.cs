/// <summary>Rewards side by side, each a picture on a disc with its count.</summary>
public sealed class RewardRow : Component
{
    private const float CurrencyIconShare = 0.72f;
    private const float CountShare = 0.26f;
    private const float CountWidthShare = 1.15f;
    private const float CountHeightShare = 0.42f;
    private const float CountLiftShare = 0.06f;

    private readonly List<Node> _icons = [];
    private float _side;

    /// <summary>One for each reward shown: the nodes that the granted goods fly from.</summary>
    public IReadOnlyList<Node> Icons => _icons;

    public static RectNode Build(string name, float side = 84, float spacing = 14) =>
        Ui.Row(name, spacing).With(new RewardRow { _side = side });

    /// <summary>One reward row [GoodsType, id, count], in the children "Icon" and "CountText".</summary>
    public static RectNode Slot(string name, IReadOnlyList<int> reward, float side)
    {
        RectNode slot = Blank(name, side, out Image icon, out Label count);
        Dress(icon, count, reward, side);
        return slot;
    }

    /// <summary>A slot that shows nothing yet, for a list that fills its slots again as what it shows changes.</summary>
    public static RectNode Blank(string name, float side, out Image icon, out Label count) =>
        Theme.Showcase(name, null, side, out icon).Holding(
            Theme.Outlined("CountText", "", MathF.Max(Theme.SmallestText, side * CountShare))
                .Sized(side * CountWidthShare, side * CountHeightShare).CenteredAt(Anchor.Bottom, 0, side * CountLiftShare)
                .Bind(out count));

    /// <summary>Shows a reward [GoodsType, id, count] in a slot of that side.</summary>
    public static void Dress(Image icon, Label count, IReadOnlyList<int> reward, float side)
    {
        var type = (Defs.GoodsType)reward[0];
        icon.Sprite = Funcs.GetGoodsIconByType(type, reward[1]);
        // Currency icons fill their canvas, while an item has air around it.
        bool isCurrency = Funcs.GetCurrencyTypeByGoodsType(type) != Defs.CurrencyType.None;
        icon.RectNode.Sized(side * (isCurrency ? CurrencyIconShare : Theme.ShowcaseIconShare));
        count.Text = $"×{reward[2]}";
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
