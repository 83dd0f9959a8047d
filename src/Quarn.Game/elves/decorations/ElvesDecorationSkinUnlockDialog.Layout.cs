public sealed partial class ElvesDecorationSkinUnlockDialog
{
    /// <summary>
    /// The conditions well and the button row take their widths from this: the well is 100
    /// narrower, at 520.
    /// </summary>
    private const float Width = 620;
    private const float Height = 560;
    private const float SlotSide = 88;

    /// <summary>
    /// The diamond button is kept twice, as a node to hide and as the label that holds its price.
    /// The green button is kept three ways: the node is moved, _activeButtonEx is greyed and the
    /// label is recoloured.
    /// </summary>
    private RectNode _diamondButton = null!;
    private Label _diamondPriceText = null!;
    private RectNode _activeButton = null!;
    private ButtonEx _activeButtonEx = null!;
    private Label _activeText = null!;
    private Label _rewardValueText = null!;
    private Image _skinIcon = null!;
    private RectNode _levelGroup = null!;
    private Label _levelDesc = null!;
    private Label _levelAreaName = null!;
    private RectNode _itemsGroup = null!;
    private Label _itemsDesc = null!;
    /// <summary>
    /// These three arrays run in parallel: one index gives the slot, its icon and its count. They
    /// exist before Layout runs, because ItemSlot writes into them while the tree is being built.
    /// </summary>
    private readonly RectNode[] _itemSlots = new RectNode[ItemSlots];
    private readonly Image[] _itemIcons = new Image[ItemSlots];
    private readonly Label[] _itemCounts = new Label[ItemSlots];
    private RectNode _currencyGroup = null!;
    private Label _currencyDesc = null!;
    private Image _currencyIcon = null!;
    private Label _currencyCount = null!;
    private RectNode _balanceGroup = null!;
    /// <summary>
    /// This icon and _balanceSourceIcon stand in the same place, so only one of them may be active;
    /// ShowConditions switches them as a pair.
    /// </summary>
    private RectNode _balanceProsperityIcon = null!;
    private RectNode _balanceSourceIcon = null!;
    private Label _balanceDesc = null!;
    private Label _balanceProgress = null!;
    private Image _balanceFill = null!;
    private RectNode _roleGroup = null!;
    private Label _roleDesc = null!;
    private Image _oldRoleIcon = null!;
    private Image _newRoleIcon = null!;

    /// <summary>
    /// The condition groups all fill the same well and would cover one another. InitView hides
    /// every group listed here and ShowConditions turns on one, so a new group has to be added here
    /// or it stays visible under the others. The list is built on each read and is complete only
    /// after Layout.
    /// </summary>
    private Node[] Groups => [_levelGroup, _itemsGroup, _currencyGroup, _balanceGroup, _roleGroup];

    /// <summary>
    /// Dialogs are made under this path, which ends in Name, so the constant and the template
    /// change together.
    /// </summary>
    [Template("Prefabs/Dialogs/" + Name)]
    private static Node Create() => new ElvesDecorationSkinUnlockDialog().Layout();

    /// <summary>
    /// Builds the whole tree and, through the out and Bind calls, fills the fields declared as
    /// null!, so it must run before InitView or any other method that uses them. The two buttons
    /// stand 130 to either side of the middle and are 220 wide, which leaves 40 between them;
    /// InitView moves the green one to the middle when the diamond button is hidden. The texts left
    /// blank here are filled in by InitView and ShowConditions.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, Width, Height,
        Theme.Title(Words.Of("LANG_ELVES_DECORATION_SKIN_TITLE")),
        Theme.CloseButton(OnCloseButtonClicked),
        Theme.Showcase("Skin", null, 150, out _skinIcon).At(Anchor.Top, -150, -100),
        Ui.Column("Reward", 6,
            Theme.Heading("Desc", Words.Of("LANG_ELVES_UNLOCK_REWARD"), 22).Hugging(260),
            Ui.Row("Value", 4, Ui.Icon("Icon", "icons/prosperity", 44),
                Theme.Text("Text", "", 30).Hugging(140).Bind(out _rewardValueText))).At(Anchor.Top, 110, -150),
        Theme.Well("Conditions", Width - 100, 150).At(Anchor.Top, 0, -270).Holding(
            Ui.Box("LevelGroup",
                Theme.Text("Desc", "", 22).AlongTop(14, 30, sides: 20).Bind(out _levelDesc),
                Theme.Heading("Area", "", 26).AlongBottom(24, 60, sides: 20).Bind(out _levelAreaName)).Fill().Bind(out _levelGroup),
            Ui.Box("ItemsGroup",
                Theme.Text("Desc", "", 22).AlongTop(10, 30, sides: 20).Bind(out _itemsDesc),
                Ui.Row("Items", 20, [.. Enumerable.Range(0, ItemSlots).Select(ItemSlot)]).At(Anchor.Bottom, 0, 14))
                .Fill().Bind(out _itemsGroup),
            Ui.Box("CurrencyGroup",
                Theme.Text("Desc", "", 22).AlongTop(14, 30, sides: 20).Bind(out _currencyDesc),
                Ui.Row("Price", 8, Ui.Icon("Icon", null, 56).Bind(out _currencyIcon),
                    Theme.Text("Count", "", 32).Hugging(160).Bind(out _currencyCount)).At(0, -18)).Fill().Bind(out _currencyGroup),
            Ui.Box("BalanceGroup",
                Theme.Text("Desc", "", 22).AlongTop(14, 30, sides: 20).Bind(out _balanceDesc),
                Ui.Icon("ProsperityIcon", "icons/prosperity", 48).At(Anchor.Bottom, -200, 30).Bind(out _balanceProsperityIcon),
                Ui.Icon("SourceIcon", "icons/score", 48).At(Anchor.Bottom, -200, 30).Bind(out _balanceSourceIcon),
                Theme.Bar("Bar", Tone.Orange, 320, 34, out _balanceFill).At(Anchor.Bottom, 30, 36).Bind(out _balanceProgress))
                .Fill().Bind(out _balanceGroup),
            Ui.Box("RoleGroup",
                Theme.Text("Desc", "", 22).AlongTop(10, 30, sides: 20).Bind(out _roleDesc),
                Ui.Row("Roles", 20,
                    Theme.Showcase("OldRole", null, 76, out _oldRoleIcon),
                    Ui.Icon("Arrow", "ui/chevron", 36),
                    Theme.Showcase("NewRole", null, 76, out _newRoleIcon)).At(Anchor.Bottom, 0, 10)).Fill().Bind(out _roleGroup)),
        Ui.Box("Buttons",
            Theme.PriceButton("DiamondButton", Tone.Orange, "icons/diamond", "", OnDiamondActiveButtonClicked, 220)
                .At(-130, 0).Bind(out _diamondButton).Bind(out _diamondPriceText),
            Theme.Button("ActiveButton", Tone.Green, Words.Of("LANG_ELVES_DECORATION_SKIL_ACTIVE"), OnNomalActiveButtonClicked, 220)
                .At(130, 0).Bind(out _activeButton).Bind(out _activeButtonEx).Bind(out _activeText))
            .Sized(Width, Theme.ButtonHeight).At(Anchor.Bottom, 0, 50));

    /// <summary>
    /// Called once for each index below ItemSlots, with the index naming the node and choosing the
    /// array entries. The count is 1.3 times as wide as the slot, 114.4 against 88, because it
    /// holds two numbers, what the player has and what is needed.
    /// </summary>
    private RectNode ItemSlot(int index) => Theme.CloseShowcase($"Item{index}", SlotSide, out _itemIcons[index])
        .Bind(out _itemSlots[index]).Holding(
            Theme.Outlined("Count", "", 22).Sized(SlotSide * 1.3f, 30).CenteredAt(Anchor.Bottom, 0, -8).Bind(out _itemCounts[index]));
}
