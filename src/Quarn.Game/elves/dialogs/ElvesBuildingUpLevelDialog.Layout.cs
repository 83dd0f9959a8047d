public sealed partial class ElvesBuildingUpLevelDialog
{
    /// <summary>
    /// Three slots of 96 and two gaps of 26 take 340, well inside the 540 of the cost well.
    /// </summary>
    private const float SlotSide = 96;
    private const float SlotGap = 26;

    [Template("Prefabs/Dialogs/" + nameof(ElvesBuildingUpLevelDialog))]
    private static Node Create() => new ElvesBuildingUpLevelDialog().Layout();

    /// <summary>
    /// The well holds a row of cell slots and a currency row in the same place, and ShowCosts turns
    /// on one of them at most. The slot arrays, roots and labels that InitView writes to are all
    /// filled here.
    /// </summary>
    private RectNode Layout()
    {
        RectNode dialog = Theme.Dialog(this, 640, 620,
            Theme.Title(Words.Of("LANG_ELVES_HOUSE_UPLEVEL")),
            Theme.CloseButton(OnCloseButtonClicked),
            Theme.Heading("CostHeading", Words.Of("LANG_ELVES_BUILDING_UNLOCK_UP_LEVEL_CONST")).AlongTop(86, 36, sides: 60),
            Theme.Well("CostWell", 540, 150).At(Anchor.Top, 0, -128).Holding(
                Ui.Row("CellCost", SlotGap, [.. Enumerable.Range(0, CellSlots).Select(i => Slot($"Cell{i}", out _cellSlots[i]))])
                    .Bind(out _cellCostRoot),
                Ui.Row("CurrencyCost", 10,
                    Ui.Icon("Icon", null, 72).Bind(out Image currencyIcon),
                    Theme.Text("Count", "", 34).Sized(160, 48).Bind(out Label currencyCount)).Bind(out _currencyCostRoot)),
            Theme.Heading("RewardHeading", Words.Of("LANG_ELVES_UPLEVEL_REWARD_1")).AlongTop(292, 36, sides: 60),
            Ui.Row("Rewards", SlotGap, [.. Enumerable.Range(0, RewardSlots).Select(i => Slot($"Reward{i}", out _rewardSlots[i]))])
                .At(Anchor.Top, 0, -336),
            Theme.Button("UpLevelButton", Tone.Green, Words.Of("LANG_BUTTON_UP_LEVEL"), UpLevelButtonClicked)
                .At(Anchor.Bottom, 0, 40).Bind(out _upLevelButtonEx).Bind(out _buttonText));
        // The icon and the count are bound while the tree is built, so this slot can only be put
        // together afterwards.
        _currencyCost = new CostSlot(_currencyCostRoot as RectNode ?? (RectNode)_currencyCostRoot, currencyIcon, currencyCount);
        // ShowCosts gives this colour to each covered cost, cell counts included, so it is kept
        // before anything turns red.
        _countColor = currencyCount.Color;
        return dialog;
    }

    /// <summary>
    /// Callers pass an array element as the out argument. The spread in Layout runs the Select at
    /// once, so the arrays are full before Layout returns.
    /// </summary>
    private static RectNode Slot(string name, out CostSlot slot)
    {
        RectNode root = Theme.CloseShowcase(name, SlotSide, out Image icon).Holding(
            Theme.Outlined("Count", "", 24).Sized(SlotSide * 1.3f, 32).CenteredAt(Anchor.Bottom, 0, -6).Bind(out Label count));
        slot = new CostSlot(root, icon, count);
        return root;
    }
}
