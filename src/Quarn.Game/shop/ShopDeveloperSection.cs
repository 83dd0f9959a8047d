/*
 * Supplies the developer panel with two shop lines, each built by a method that ties a button to
 * its handler. The handlers change the saved data first and refresh or notify afterwards, so what
 * reacts finds the new state.
 */
using static Defs;
using static DeveloperControls;

/// <summary>The developer panel's lines of the shop: the month card's day and the limited gift.</summary>
public sealed class ShopDeveloperSection(GMToolMainUI panel) : DeveloperSection(panel)
{
    public override DeveloperLines[] Lines =>
    [
        new(DeveloperTab.Goods, DeveloperColumn.Left, 1, MonthCardLines),
        new(DeveloperTab.Goods, DeveloperColumn.Left, 3, LimitGiftLines),
    ];

    private RectNode[] MonthCardLines() =>
    [
        Line("MonthCardLine", "Month card", Button("MonthCardNextDayButton", "Next day", MonthCardNextDayUpdateButtonClicked, WideButton)),
    ];

    private RectNode[] LimitGiftLines() =>
    [
        Line("LimitGiftLine", "Limited gift", Button("OpenLimitGiftButton", "Open", OnOpenIAPLimitGiftButtonClicked, WideButton)),
    ];

    public void MonthCardNextDayUpdateButtonClicked()
    {
        // The two times move back together, one by 1 and the other by SecondsPerDay, so they stay
        // in step.
        Game.iapData._buyMonthCardDayTime -= 1;
        Game.iapData._lastReceiveMonthCardTimes -= SecondsPerDay;
        UIHelper.Existing?._monthCardMainUI.OnUpdateRewardState();
    }

    public void OnOpenIAPLimitGiftButtonClicked()
    {
        // The fresh gift data must be in place before the event goes out.
        Game.IAPGiftData = new SaveGameIAPGiftData();
        CustomEventType.LimitIAPGiftModifyEvent.Dispatch(JsonArgs.Of(("IapGiftType", 0)));
    }
}
