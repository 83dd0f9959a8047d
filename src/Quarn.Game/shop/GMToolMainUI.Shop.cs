/*
 * Adds two shop lines to the developer panel, whose buttons change the saved month card and
 * limited gift directly and then have the interface catch up.
 */
using static Defs;

public sealed partial class GMToolMainUI
{
    [DeveloperLines(DeveloperTab.Goods, DeveloperColumn.Left, 1)]
    private RectNode[] MonthCardLines() =>
    [
        Line("MonthCardLine", "Month card", Button("MonthCardNextDayButton", "Next day", MonthCardNextDayUpdateButtonClicked, WideButton)),
    ];

    [DeveloperLines(DeveloperTab.Goods, DeveloperColumn.Left, 3)]
    private RectNode[] LimitGiftLines() =>
    [
        Line("LimitGiftLine", "Limited gift", Button("OpenLimitGiftButton", "Open", OnOpenIAPLimitGiftButtonClicked, WideButton)),
    ];

    public void MonthCardNextDayUpdateButtonClicked()
    {
        // A day is made to pass by moving the saved times back: the first by 1, the second by a
        // day's seconds.
        Game.iapData._buyMonthCardDayTime -= 1;
        Game.iapData._lastReceiveMonthCardTimes -= SecondsPerDay;
        UIHelper.Existing?._monthCardMainUI.OnUpdateRewardState();
    }

    public void OnOpenIAPLimitGiftButtonClicked()
    {
        Game.IAPGiftData = new SaveGameIAPGiftData();
        CustomEventType.LimitIAPGiftModifyEvent.Dispatch(JsonArgs.Of(("IapGiftType", 0)));
    }
}
