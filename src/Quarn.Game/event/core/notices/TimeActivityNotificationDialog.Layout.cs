public sealed partial class TimeActivityNotificationDialog
{
    /// <summary>
    /// The path ends in the constant that CheckHasAutoOpenViews queues the dialog by, so both names
    /// change together.
    /// </summary>
    [Template("Prefabs/Dialogs/" + TimeActivityHelper.NotificationDialog)]
    private static Node Create() => new TimeActivityNotificationDialog().Layout();

    /// <summary>
    /// Bind fills the labels that InitView and Tick write to without a null check. The title set
    /// here stays only when no event row is found.
    /// </summary>
    private RectNode Layout() => Theme.Dialog(this, 640, 520,
        Theme.Title(Words.Of("LANG_TIME_ACTIVITY_NAME_0")).Bind(out _titleText),
        Theme.CloseButton(OnCloseButtonClicked),
        Ui.Icon("EventIcon", "icons/event-token", 150).At(0, 110),
        Theme.Heading("ComingSoonText", Words.Of("LANG_TIME_ACTIVITY_COMING_SOON"), 30).Sized(520, 40).At(0, 10),
        Theme.Timer("CountdownText", 220).At(0, -44).Bind(out _countdownText),
        Theme.Text("DescText", size: 22).Sized(540, 64).At(0, -112).Bind(out _descText),
        Theme.Button("OkButton", Tone.Green, Words.Of("LANG_OK"), OnCloseButtonClicked).At(Anchor.Bottom, 0, 50));
}
