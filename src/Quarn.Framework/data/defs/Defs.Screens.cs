public static partial class Defs
{
    /// <summary>How an alert arranges its two buttons.</summary>
    public enum AlertDialogButtonLayout
    {
        None = -1,
        LeftRight,
        UpDown,
    }

    /// <summary>Canvas orders of the screens that must lie above the others.</summary>
    public enum UISortOrder
    {
        None = -1,
        Default = 0,
        AlertDialogOrder = 20,
        TutorialPanelOrder = 100,
        AlertHangupOrder = 110,
        LimitIAPGift = 120,
        MailOrder = 121,
        GMToolOrder = 300,
    }

    /// <summary>Keys of the pop-up queue; the smallest opens first.</summary>
    public enum ForceOpenViewSortOrder
    {
        None = -1,
        TimeActivity,
        LimitIAPGiftBag,
        Sign,
        FaceBook,
        Activity,
        ExploreResult,
        RoleLvUp,
        GoodInOrderUnlock,
    }

    /// <summary>Features that remember having been opened once.</summary>
    public enum FunctionHasBeenOpen
    {
        None = -1,
        AutoGatherSetting,
    }

    /// <summary>The icon of a local notification: "anp_" and the name in lower case.</summary>
    public enum NotificationIcon
    {
        Bell,
        Clock,
        Event,
        Heart,
        Message,
        Star,
    }
}
