/*
 * Shows what a locked skin asks for and unlocks it, either by its conditions or for diamonds.
 * InitData takes the ids and flags from the arguments and finds the decoration's row, InitView
 * fills in price, reward and icon and hides all condition groups, and InitControl then has
 * ShowConditions turn on the fitting group. That order matters, since InitView would hide a group
 * shown earlier. _index picks the skin's entry in the row's per-skin arrays. Both buttons pay and
 * then call ActiveSuccAndCloseView within one AsOneSave action, and _isDone turns away later
 * presses.
 */
using System.Globalization;

using Kind = Defs.GoodsType;

/// <summary>Unlocks a decoration's skin, by its conditions or by diamonds. Opened from the skin list for a locked skin.</summary>
public sealed partial class ElvesDecorationSkinUnlockDialog : Dialog
{
    public const string Name = nameof(ElvesDecorationSkinUnlockDialog);

    /// <summary>
    /// Also the length of the slot arrays in the layout. A cell condition with more rows than this
    /// shows only the first three.
    /// </summary>
    private const int ItemSlots = 3;
    private const string Highlight = "<color=#FFB245>{0}</color>";

    public int _buildId { get; private set; } = -1;
    public int _decorationId { get; private set; } = -1;
    public int _index { get; private set; } = -1;
    public bool _isActive { get; private set; }
    /// <summary>
    /// Comes with the arguments, as it stood when the dialog was opened. It decides whether the
    /// green button is greyed and whether OnNomalActiveButtonClicked goes on.
    /// </summary>
    public bool _isFullCondiation { get; private set; }
    public TableElvesDecorationData? _tableElvesDecorationData { get; private set; }

    private bool _isDone;

    private static ElvesHouseDecorationHelper Rules => ElvesHouseDecorationHelper.Instance;

    public override void InitData()
    {
        // Without arguments the ids stay at -1 and the row stays null, which InitView, InitControl
        // and both unlock buttons take as nothing to do.
        if (_jsonArgs is { } args)
        {
            (_buildId, _decorationId, _index) = (args.Int("buildId", -1), args.Int("decorationId", -1), args.Int("index", -1));
            (_isActive, _isFullCondiation) = (args.Bool("isActive"), args.Bool("isFullCondiation"));
            _tableElvesDecorationData = ElvesHouseDecorationHelper.RowOf(_decorationId);
        }

        base.InitData();
    }

    public override void InitView()
    {
        base.InitView();
        if (_tableElvesDecorationData is not { } row || _index < 0)
            return;
        int price = At(row.DiamondBuy, _index);
        _diamondPriceText.Text = $"X{price.ToText()}";
        _rewardValueText.Text = $" X {At(row.UnlockReward, _index).ToText()}";
        // The diamond button goes when there is no diamond price, or when the sole condition row
        // is itself a diamond payment, so that two buttons do not both ask for diamonds. The
        // pattern matches exactly one row; a second row keeps the button. The green button then
        // moves to the middle.
        if (price == 0 || Conditions(row) is [[(int)Kind.Diamond, ..]])
        {
            _diamondButton.Active = false;
            _activeButton.AnchoredPosition = _activeButton.AnchoredPosition with { X = 0 };
        }

        _skinIcon.Sprite = _index < row.SkinIcon.Length ? ElvesUIHelper.SkinIcon(row.SkinIcon[_index]) : null;
        if (!_isFullCondiation)
        {
            GFuncs.SLog("条件不满足");
            _activeButtonEx.SetGrey(true);
            Funcs.SetGreenButtonTextGreyColor(_activeText, true);
        }

        foreach (Node group in Groups)
            group.Active = false;
    }

    public override void InitControl()
    {
        base.InitControl();
        if (_tableElvesDecorationData is { } row)
            ShowConditions(row);
    }

    public void OnNomalActiveButtonClicked()
    {
        Sfx.ClickButton.Play();
        // The flag is tested here as well, so the refusal does not depend on the greyed look of
        // the button.
        if (!_isFullCondiation)
        {
            GFuncs.SLog("条件不满足，无法激活");
            return;
        }

        if (_tableElvesDecorationData is not { } row || _isDone)
            return;
        // Payment and unlock belong in the same action, so that the save does not get one without
        // the other. Keep both inside it.
        SaveManager.Instance.AsOneSave(() =>
        {
            ElvesHouseBuildHelper.Instance.SubConstConditionConfig(Conditions(row));
            ActiveSuccAndCloseView();
        });
    }

    public void OnDiamondActiveButtonClicked()
    {
        Sfx.ClickButton.Play();
        if (_tableElvesDecorationData is not { } row || _isDone)
            return;
        int price = At(row.DiamondBuy, _index);
        // The balance is checked before anything is taken; when it is short, the dialog says so
        // and stays open.
        if (!CurrencyHelper.Instance.IsCurrencyNumEnough(Defs.CurrencyType.Diamond, price))
        {
            ElvesPayment.SayShortOf(Defs.CurrencyType.Diamond);
            return;
        }

        SaveManager.Instance.AsOneSave(() =>
        {
            CurrencyHelper.Instance.SubCurrencyNum(Defs.CurrencyType.Diamond, price, Defs.ShopOpenUiType.ElvesHouse, openShopLayer: false);
            ActiveSuccAndCloseView();
        });
    }

    public override void OnCloseButtonClicked()
    {
        Sfx.ClickButton.Play();
        base.OnCloseButtonClicked();
    }

    // A second press while the dialog fades never pays again.
    private void ActiveSuccAndCloseView()
    {
        _isDone = true;
        // The skin is unlocked and saved before the event goes out, so a listener that reads the
        // save finds it already open.
        Rules.SetDecorationSkinUnlcok(_buildId, _decorationId, _index, forceCheck: true);
        SaveManager.Instance.SaveLocalDatas();
        Defs.CustomEventType.ElvesSelectSkinEvent.Dispatch(JsonArgs.Of(
            ("buildId", _buildId), ("decorationId", _decorationId), ("index", _index), ("isSelect", false)));
        ShowDisappearAni();
    }

    /// <summary>
    /// A skin beyond the end of the list has no conditions, and ShowConditions then leaves all
    /// groups hidden.
    /// </summary>
    private int[][] Conditions(TableElvesDecorationData row) => _index < row.UnlockCondition.Length ? row.UnlockCondition[_index] : [];

    /// <summary>
    /// Gives 0 outside the array, so a skin without a diamond price counts as having none and its
    /// diamond button is hidden.
    /// </summary>
    private static int At(int[] values, int index) => index >= 0 && index < values.Length ? values[index] : 0;

    private void ShowConditions(TableElvesDecorationData row)
    {
        int[][] rows = Conditions(row);
        // The kind in the first row alone chooses the group, and that row must hold at least kind,
        // id and count. Anything shorter shows no group.
        if (rows is not [[int kind, int id, int count, ..], ..])
            return;
        switch ((Kind)kind)
        {
            case Kind.Cell:
                _itemsGroup.Active = true;
                _itemsDesc.Say("LANG_ELVES_DECORATION_SKIL_UNLOCK_CONST");
                for (int j = 0; j < ItemSlots; j++)
                {
                    // Slots are switched both on and off: two cell rows show the first two slots
                    // and hide the third.
                    _itemSlots[j].Active = j < rows.Length;
                    if (j >= rows.Length || rows[j] is not [_, int cell, int need, ..])
                        continue;
                    int have = SaveGameMapData.GetActivedCellNumFromSaveByCellID(Defs.HomeMapType.Own, cell);
                    _itemIcons[j].Sprite = Funcs.GetGoodsIconByType(Kind.Cell, cell);
                    _itemCounts[j].Text = $"{have.ToText()}/{need.ToText()}";
                    // Having exactly enough counts as met: 2/2 keeps the normal colour, 1/2 takes
                    // the shortfall colour.
                    _itemCounts[j].Color = have < need ? ElvesLook.Shortfall : Palette.Paper;
                }

                break;
            case Kind.Diamond or Kind.Coin or Kind.Wood:
                _currencyGroup.Active = true;
                _currencyDesc.Say("LANG_ELVES_DECORATION_SKIL_UNLOCK_CONST");
                // The lookup throws for a missing key, so _goodsTypeToCurrency must hold each kind
                // named in this case.
                _currencyIcon.Sprite = Funcs.GetCurrencyIconByType(ElvesHouseBuildHelper.Instance._goodsTypeToCurrency[(Kind)kind]);
                _currencyCount.Text = $"X{count.ToText()}";
                break;
            case Kind.Score or Kind.Prosperity:
                bool isScore = (Kind)kind == Kind.Score;
                _balanceGroup.Active = true;
                _balanceProsperityIcon.Active = !isScore;
                _balanceSourceIcon.Active = isScore;
                _balanceDesc.Say(isScore ? "LANG_ELVES_DECORATION_SKIL_UNLOCK_3" : "LANG_ELVES_DECORATION_SKIL_UNLOCK_2", count);
                int balance = CurrencyHelper.Instance.GetCurrencyNum(isScore ? Defs.CurrencyType.Score : Defs.CurrencyType.Prosperity);
                _balanceProgress.Text = $"{balance.ToText()}/{count.ToText()}";
                // A balance of 20 towards 50 fills 0.4, and one above the target stops at 1. A
                // target of zero or less counts as reached, which also avoids dividing by zero.
                _balanceFill.Fill = count > 0 ? Math.Clamp((float)balance / count, 0, 1) : 1;
                break;
            case Kind.Role:
                _roleGroup.Active = true;
                // For role 3000012 the level is 12, so the new icon shows that role and the old
                // one 3000000, the same family at level 0.
                int level = id % ElvesHouseBuildHelper.LevelsInAFamily;
                _roleDesc.Say(() => Funcs.GetLang("LANG_ELVES_DECORATION_SKIL_UNLOCK_4", string.Format(
                    CultureInfo.InvariantCulture, Highlight, level.ToText())));
                Funcs.SetGoodsIconByType(_newRoleIcon, Kind.Role, id);
                Funcs.SetGoodsIconByType(_oldRoleIcon, Kind.Role, id - level);
                break;
            // The count is the level asked for, and the area named is the one the dialog was
            // opened for, not the id in the condition row.
            case Kind.ElvesBuildLv:
                _levelGroup.Active = true;
                _levelDesc.Say("LANG_ELVES_DECORATION_SKIL_UNLOCK_1", count);
                string areaKey = ElvesHouseBuildHelper.Instance.Row(_buildId)?.NameKey ?? "";
                _levelAreaName.Say(() => $"{Funcs.GetLang(areaKey)}\n{Funcs.GetLang("LANG_ELVES_SIGNPOST_LEVEL")}{count.ToText()}");
                break;
        }
    }
}
