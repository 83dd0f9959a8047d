/// <summary>The diamond counter. It catches up on a change of any currency.</summary>
public sealed class DiamondMainUI() : CurrencyMainUI(Defs.CurrencyType.Diamond)
{
    private const int DiamondTab = 3;

    public void OnDiamondAddButtonClicked() =>
        OpenShop(JsonArgs.Of(("OpenType", (int)Defs.ShopOpenUiType.AddDimond), ("ClickTab", DiamondTab)));

    protected override bool Follows(Defs.CurrencyType changed) => true;

    [Template(Folder + nameof(DiamondMainUI))]
    private static Node Create() => new DiamondMainUI().Layout();

    private RectNode Layout() => Layout("icons/diamond", OnDiamondAddButtonClicked, onTip: null);
}
