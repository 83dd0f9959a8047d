/*
 * Fills the card of a locked row and unlocks the row when the player clicks it. UpdateItemInfo
 * stores the row's place and state, then shows either the invitation to click, for BeLock, or the
 * condition that is still unmet, through ShowCondition. UnlockButtonClicked works from those
 * stored values, so a card must be filled before it can be clicked. After an unlock it refreshes
 * its own index in the list, and ShopLayer then puts an open card there.
 */
using static Defs;

/// <summary>The card of a locked shop row: it tells what unlocks the row and, once that is met, unlocks it on a click.</summary>
public sealed partial class ShopScrollViewLockItem : Component
{
    /// <summary>
    /// Passed as a cell id only to fetch the icon for the OwnBlockCount condition.
    /// </summary>
    private const int BlockEmblem = 900000000;

    private static readonly Color Shadowed = new(0.3f, 0.26f, 0.3f, 0.55f);

    private ShopLayer _shopLayer = null!;
    private RecyclingList _loopListView = null!;
    private int _shopItemId;
    private int _groupIndex;
    private GoodsLockState _shopState;

    public void UpdateItemInfo(ShopLayer layer, RecyclingList listView, int itemId, int groupIndex, GoodsLockState state)
    {
        (_shopLayer, _loopListView, _shopItemId, _groupIndex, _shopState) = (layer, listView, itemId, groupIndex, state);
        TableShopData row = ShopHelper.RowOf(itemId);
        bool isMet = state == GoodsLockState.BeLock;
        _goodsIcon.Sprite = Funcs.GetGoodsIconByType((GoodsType)row.GoodsType, row.GoodsID);
        _goodsIcon.Color = isMet ? Color.White : Shadowed;
        // The card is reused, so each part is switched on or off on every fill. _unlockText and
        // _condition may be switched on again below by ShowCondition.
        _beLockImage.Active = _unlockText.Node.Active = isMet;
        _lockImage.Active = !isMet;
        _condition.Active = false;
        if (isMet)
            _unlockText.Say("LANG_CLICK_UNLOCK");
        else if (row.ItemUnlockCondition is [int type, int value, ..])
            ShowCondition((ShopUnlockCondType)type, value);
    }

    public void UnlockButtonClicked()
    {
        Sfx.ClickButton.Play();
        // A click on a row whose condition is unmet makes the sound and nothing more.
        if (_shopState != GoodsLockState.BeLock)
            return;
        DotManager.Instance.SendTrackEvt(GDefs.TrackType.TGA, "Shop_Unlock", new() { ["Unlock_Cilck"] = _shopItemId });
        ShopHelper.Instance.UnlockGoodsOpenState(_shopItemId);
        CustomEventType.ShopRedPointCountUpdate.Dispatch();
        // Must be set before the refresh: refilling the row finds it unlocked, passes this flag to
        // the open card and clears it. Set afterwards, it would play on some later row instead.
        _shopLayer._playUnlockAni = true;
        _loopListView.Refresh(_groupIndex);
    }

    private static string InRed(int number) => $"<color=#ED3232>{number}</color>";

    /// <summary>
    /// Conditions that are either met or not are written as 0 of 1, since a card gets here only
    /// while its condition is unmet. The counted ones show real progress: 7 blocks owned with a
    /// value of 12 reads "7 / 12", the 7 in red.
    /// </summary>
    private void ShowCondition(ShopUnlockCondType type, int value)
    {
        MapHelper map = MapHelper.Instance;
        switch (type)
        {
            case ShopUnlockCondType.ActiveGoods:
                ShowProgress(Funcs.GetGoodsIconByType(GoodsType.Cell, value), 0, 1, "LANG_SHOP_LOCK3", "LANG_SHOP_LOCK3_3");
                break;
            case ShopUnlockCondType.OwnBlockCount:
                ShowProgress(Funcs.GetGoodsIconByType(GoodsType.Cell, BlockEmblem), map.SavedMap.curBlockTotalNum, value,
                    "LANG_SHOP_LOCK1", "LANG_SHOP_LOCK1_1");
                break;
            case ShopUnlockCondType.BlockUnlockCount:
                ShowProgress(Art.Get(_blockUnlockSprite), map.GetCurUnlockedAndActivedGridsTotalNum(), value,
                    "LANG_SHOP_LOCK2", "LANG_SHOP_LOCK2_2");
                break;
            case ShopUnlockCondType.RoleCell:
                ShowProgress(Funcs.GetGoodsIconByType(GoodsType.Role, value), 0, 1, "LANG_SHOP_LOCK4");
                break;
            case ShopUnlockCondType.OnceHaveRoleCell:
                ShowProgress(Funcs.GetGoodsIconByType(GoodsType.Role, value), 0, 1, "LANG_SHOP_LOCK5");
                break;
            // There is no progress to show, so this case uses the unlock text, which
            // UpdateItemInfo has just hidden. The number told is one above the stored value: 2 is
            // shown as 3.
            case ShopUnlockCondType.UnlockAreaCount:
                _unlockText.Node.Active = true;
                _unlockText.Say("LANG_SHOP_LOCK_6", InRed(value + 1));
                break;
        }
    }

    private void ShowProgress(Sprite? icon, int reached, int goal, string textKey, string? hintKey = null)
    {
        _condition.Active = true;
        _conditionIcon.Sprite = icon;
        _conditionCount.Text = $"{InRed(reached)} / {goal}";
        // The texts are looked up inside the function, not before it, so they follow the language
        // in use when it runs. A hint, if there is one, goes on a second, smaller line.
        _conditionDesc.Say(() => Funcs.GetLang(textKey, goal)
            + (hintKey == null ? "" : $"\n<color=#DC7B46><size=18>{Funcs.GetLang(hintKey)}</size></color>"));
    }
}
